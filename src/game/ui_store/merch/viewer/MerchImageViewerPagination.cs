/*
 * Spawns the dots and keeps a single one lit, following ActiveIndex.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The row of dots that tells which image the viewer shows.</summary>
public sealed class MerchImageViewerPagination : VBehaviour
{
    [Stored]
    internal RectTransform m_PaginationLane = null!;

    private readonly List<MerchImageViewerPaginationDot> m_Dots = [];

    public int ActiveIndex { get; private set; }

    public void Init(int dotCount, int startingIndex)
    {
        // The dots must exist before one is lit, and dotCount must be at least 1, as lighting a
        // dot indexes the list.
        GeneratePaginationDots(dotCount);
        SetActivePaginationDot(startingIndex);
    }

    public void SetActivePaginationDot(int index)
    {
        m_Dots[ActiveIndex].ToggleDot(false);
        // With 5 dots, an index of 7 lights the last one, 4. The old dot is put out first, so
        // passing the current index again leaves it lit.
        ActiveIndex = Math.Clamp(index, 0, m_Dots.Count - 1);
        m_Dots[ActiveIndex].ToggleDot(true);
    }

    private void GeneratePaginationDots(int dotCount)
    {
        // Tops up the row: with 3 dots present and 5 wanted, two are spawned.
        while (m_Dots.Count < dotCount)
            m_Dots.Add(Spawn<MerchImageViewerPaginationDot>(MerchImageViewerPaginationDot.PREFAB, m_PaginationLane));
    }
}
