/*
 * Holds the segment lists, length range and possible successors of a route. MapKeys fills the
 * lists, then OnRead copies the segment IDs into sets for membership tests. The lists keep order
 * and duplicates, while the sets hold each ID once.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A themed stretch of track: an entry, a run of body segments and an exit.</summary>
public sealed class RouteDefinitionVO : AbstractDefinitionVO
{
    public string ID = null!;
    public List<string> EntrySegmentIDs = [];
    public List<string> ExitSegmentIDs = [];
    public List<string> BodySegmentIDs = [];
    public float MinVirtualLength;
    public float MaxVirtualLength;
    public List<string> ValidNextRoutes = [];

    /// <summary>
    /// These four limits are fixed in code and not mapped, so they are the same for each route.
    /// </summary>
    public float MinRouteSectionLength { get; } = 10;
    public float MaxRouteSectionLength { get; } = 50;
    public float MinHorizontalCurvatureDegrees { get; } = 1;
    public float MaxHorizontalCurvatureDegrees { get; } = 5;

    /// <summary>
    /// The lookups are empty until OnRead, and until then the Has methods answer false.
    /// </summary>
    public HashSet<string> EntrySegmentIDLookup { get; } = [];
    public HashSet<string> BodySegmentIDLookup { get; } = [];
    public HashSet<string> ExitSegmentIDLookup { get; } = [];

    public bool HasEntrySegmentWithID(string segmentID) => EntrySegmentIDLookup.Contains(segmentID);

    public bool HasExitSegmentWithID(string segmentID) => ExitSegmentIDLookup.Contains(segmentID);

    /// <summary>The candidates that are in the lookup; one listed twice stays twice as likely.</summary>
    public List<string> GetValidNextSegmentsByLookup(HashSet<string> lookup, List<string> candidates) =>
        candidates.FindAll(lookup.Contains);

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref ID);
        keys.List(ref EntrySegmentIDs);
        keys.List(ref ExitSegmentIDs);
        keys.List(ref BodySegmentIDs);
        keys.Element(ref MinVirtualLength);
        keys.Element(ref MaxVirtualLength);
        keys.List(ref ValidNextRoutes);
    }

    protected override void OnRead()
    {
        // UnionWith adds without clearing, so IDs already in a lookup remain; later changes to the
        // lists do not reach the lookups.
        EntrySegmentIDLookup.UnionWith(EntrySegmentIDs);
        BodySegmentIDLookup.UnionWith(BodySegmentIDs);
        ExitSegmentIDLookup.UnionWith(ExitSegmentIDs);
    }
}
