using static Corvane.Pallor.UIMenu.MenuServices;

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

    public static void Create(StatsCellVO vo, Transform parent) =>
        Spawn<StatsCell>("StatsCell_VProc.prefab", parent).InitValues(vo);

    public void InitValues(StatsCellVO vo)
    {
        UniqueContainer.SetActive(!vo.HasParent);
        ParentContainer.SetActive(vo.HasParent);
        UniqueStatNameLbl.Text = ParentStatNameLbl.Text = vo.StatisticName;
        UniqueStatValueLbl.Text = ParentStatValueLbl.Text = vo.StatisticValue;
    }
}
