namespace Corvane.Pallor.Bosses;

/// <summary>One pooled piece of a beam, with its pivot at its rear and its body along +Z.</summary>
public sealed class BeamWeaponPartVisual : VBehaviour
{
    /// <summary>Set by the pool while the piece is handed out.</summary>
    public BeamWeaponPartDefinitionVO? Definition { get; set; }
}
