namespace Corvane.Pallor.ContentModel;

/// <summary>The kinds of minion.</summary>
public enum MinionOptionsEnum
{
    WALKER,
    FLYER,
    JUMPER,
}
