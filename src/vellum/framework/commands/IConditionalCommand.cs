namespace Vellum.Framework;

/// <summary>A command whose failure the sequence around it takes note of.</summary>
public interface IConditionalCommand : ICommand
{
    bool WasSuccessful { get; }
}
