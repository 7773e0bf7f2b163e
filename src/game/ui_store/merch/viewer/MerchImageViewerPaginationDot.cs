/*
 * Shows one of two objects, lit or unlit, so that a row of dots can mark a position.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>One dot under the image viewer, lit or not.</summary>
public sealed class MerchImageViewerPaginationDot : VBehaviour
{
    public const string PREFAB = "MerchImageViewerPaginationDot_VProc.prefab";

    [Stored]
    internal SceneObject m_ActiveDot = null!;

    [Stored]
    internal SceneObject m_InactiveDot = null!;

    public void ToggleDot(bool isActive)
    {
        // The two calls take opposite values, so exactly one of the objects is switched on.
        m_ActiveDot.SetActive(isActive);
        m_InactiveDot.SetActive(!isActive);
    }
}
