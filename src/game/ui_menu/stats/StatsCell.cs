/*
 * Shows one statistic in one of two layouts held by the same prefab: the unique container for a
 * row without a parent, the parent container for a row that has one. Create spawns the cell, and
 * InitValues stores the data before UpdateCellInfo reads it.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>One statistic, which looks different inside an episode's section.</summary>
public sealed class StatsCell : VBehaviour
{
    public SceneObject UniqueContainer = null!;
    public TextLabel UniqueStatNameLbl = null!;
    public TextLabel UniqueStatValueLbl = null!;
    public SceneObject ParentContainer = null!;
    public TextLabel ParentStatNameLbl = null!;
    public TextLabel ParentStatValueLbl = null!;

    private StatsCellVO m_VO = null!;

    public static void Create(StatsCellVO vo, Transform parent) =>
        Spawn<StatsCell>("StatsCell_VProc.prefab", parent).InitValues(vo);

    public void InitValues(StatsCellVO vo)
    {
        m_VO = vo;
        UpdateCellInfo();
    }

    public void UpdateCellInfo()
    {
        UniqueContainer.SetActive(!m_VO.HasParent);
        ParentContainer.SetActive(m_VO.HasParent);
        // Both layouts receive the texts, the hidden one too, so only the container flags above
        // decide what is seen.
        UniqueStatNameLbl.Text = ParentStatNameLbl.Text = m_VO.StatisticName;
        UniqueStatValueLbl.Text = ParentStatValueLbl.Text = m_VO.StatisticValue;
    }
}
