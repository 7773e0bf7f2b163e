/*
 * Matches cells to items by position: cell i shows item i. Every change to the data goes through
 * UpdateCellDisplays, which first acquires and places missing cells, then hands out the items,
 * then culls any surplus if AutoCullUnusedCells is on. The concrete list supplies AcquireCell and
 * ReleaseCell. Disposal empties the data and releases the cells.
 */
namespace Vellum.Framework;

/// <summary>Shows one cell per item; where cells come from and go to is up to the concrete list.</summary>
public abstract class AbstractList<TItem, TCell> : VBehaviour
    where TCell : AbstractListCell<TItem>
{
    [Stored]
    internal Transform? m_CellContainer = null;

    private readonly List<TItem> m_Data = [];
    private readonly List<TCell> m_Cells = [];

    public IReadOnlyList<TItem> Data => m_Data;

    /// <summary>When off, surplus cells stay in place and show no item.</summary>
    [field: Stored]
    public bool AutoCullUnusedCells
    {
        get;
        set
        {
            field = value;
            if (value)
                CullUnusedCells();
        }
    } = true;

    public void AddData(params IEnumerable<TItem> items)
    {
        m_Data.AddRange(items);
        UpdateCellDisplays();
    }

    public void RemoveData(TItem item)
    {
        // Removes the first equal item; later items move up one cell.
        m_Data.Remove(item);
        UpdateCellDisplays();
    }

    public void ClearData()
    {
        m_Data.Clear();
        UpdateCellDisplays();
    }

    public TCell GetCellAt(int index) => m_Cells[index];

    public void CullUnusedCells()
    {
        // Relies on there being at least as many cells as items: with 3 items and 5 cells, cells 3
        // and 4 are released.
        for (var i = m_Data.Count; i < m_Cells.Count; i++)
        {
            UnPlaceCell(m_Cells[i], i);
            ReleaseCell(m_Cells[i]);
        }
        m_Cells.RemoveRange(m_Data.Count, m_Cells.Count - m_Data.Count);
    }

    protected abstract TCell AcquireCell();

    protected abstract void ReleaseCell(TCell cell);

    protected virtual void PlaceNewCell(TCell cell, int index)
    {
        cell.Transform.SetParent(m_CellContainer ?? Transform, worldPositionStays: false);
        cell.Transform.LocalScale = Vector3.One;
    }

    protected virtual void UnPlaceCell(TCell cell, int index) =>
        cell.Transform.SetParent(null, worldPositionStays: false);

    protected override void DisposeSelf()
    {
        ClearData();
        // Needed when AutoCullUnusedCells is off, as clearing the data then keeps the cells.
        CullUnusedCells();
        base.DisposeSelf();
    }

    private void UpdateCellDisplays()
    {
        while (m_Cells.Count < m_Data.Count)
        {
            var cell = AcquireCell();
            PlaceNewCell(cell, m_Cells.Count);
            m_Cells.Add(cell);
        }
        // A cell whose item is unchanged and not null skips its redraw, since the Data setter
        // ignores an equal value.
        for (var i = 0; i < m_Cells.Count; i++)
            m_Cells[i].Data = i < m_Data.Count ? m_Data[i] : default;
        if (AutoCullUnusedCells)
            CullUnusedCells();
    }
}
