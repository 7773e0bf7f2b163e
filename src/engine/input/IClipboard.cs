namespace Corvane.Engine.Input;

/// <summary>The text that cut, copy and paste pass through.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
