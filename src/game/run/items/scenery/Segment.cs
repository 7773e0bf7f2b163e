/*
 * Reads the slots of a pooled segment by name and hangs a pooled decorative on each slot that the
 * session names, with some left out in low quality. The decoratives are borrowed, so ResetToPool
 * gives them back before the segment itself is reset, and clears the slot table that the next use
 * fills again.
 */
namespace Corvane.Pallor.Run;

/// <summary>A stretch of ground, dressed with the decoratives that were drawn for its slots.</summary>
public sealed class Segment : AbstractActor
{
    /// <summary>In low quality one decorative in this many is placed, counting across segments.</summary>
    private const int LOW_QUALITY_SPAWN_RATE = 2;

    private static uint s_DecorativeCount;

    private readonly List<DecorativeVisual> m_Decoratives = [];
    private readonly Dictionary<string, Transform> m_DecorativeParents = [];

    public override ActorTypeEnum Type => ActorTypeEnum.SEGMENT;
    public override Transform Root => GameDataManager.SegmentRoot;
    public SegmentSessionVO SegmentSessionVO => (SegmentSessionVO)SessionVO;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        InitDecorativeSlots();

        // A curved segment is bent in world directions, and turning it as well would turn it twice.
        m_ShouldIgnoreSplineRotation = SegmentSessionVO.Definition.Type == SegmentTypeEnum.SPLINE;
        VirtualPositionX = SegmentSessionVO.HorizontalOffset;

        bool isHighQuality = Application.LocalSettingsVO.IsHighQuality;
        foreach (var (slotID, decorativeID) in SegmentSessionVO.Decoratives)
        {
            // The counter moves only in low quality, since the check short-circuits in high.
            // Counts 0, 2 and 4 are left out, and 1, 3 and 5 are placed.
            if (isHighQuality || s_DecorativeCount++ % LOW_QUALITY_SPAWN_RATE != 0)
                PlaceDecorative(slotID, decorativeID);
        }
    }

    public override void ResetToPool()
    {
        foreach (var decorative in m_Decoratives)
            GameAssetManager.ReturnDecorative(decorative);
        m_Decoratives.Clear();
        m_DecorativeParents.Clear();
        base.ResetToPool();
    }

    private void InitDecorativeSlots()
    {
        // Add throws on a duplicate, so slot names must be unique within a segment, and the table
        // must be empty at this point.
        foreach (var slot in GetComponentsInChildren<DecorativeSlot>())
            m_DecorativeParents.Add(slot.Name, slot.Transform);
    }

    private void PlaceDecorative(string slotID, string decorativeID)
    {
        // Session data that names an unknown slot costs one decorative and a warning, not the
        // segment.
        if (!m_DecorativeParents.TryGetValue(slotID, out var slot))
        {
            Log.Warning(
                $"Decorative Parents contains no slotID for {slotID} on segment {SegmentSessionVO.Definition.ID}"
            );
            return;
        }

        var episode = GameSession.EpisodeSession.Definition;
        var decorative = GameAssetManager.GetDecorative(episode.GetDecorativeDefinitionByID(decorativeID));
        decorative.Transform.AttachTo(slot);
        m_Decoratives.Add(decorative);
        if (episode.BatchDecoratives)
            decorative.SetupStaticBatch();
    }
}
