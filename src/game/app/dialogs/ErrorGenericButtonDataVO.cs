namespace Corvane.Pallor.App;

/// <summary>The two looks of a message's buttons.</summary>
public enum ErrorGenericButtonTypeEnum
{
    BLACK,
    WHITE,
}

/// <summary>One button of a message; its callback runs after the message has played out.</summary>
public sealed class ErrorGenericButtonDataVO(string text, Action? callback, ErrorGenericButtonTypeEnum type)
    : VAbstractDataVO
{
    public string Text { get; } = text;

    public Action? Callback { get; private set; } = callback;

    public ErrorGenericButtonTypeEnum Type { get; } = type;

    protected override void DisposeSelf()
    {
        Callback = null;
        base.DisposeSelf();
    }
}
