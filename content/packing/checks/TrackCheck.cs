/*
 * Tests segments against the initial setup and their prefabs, then the routes of each episode
 * against the links between segments. Run drives both passes: CheckSegment covers length, bender
 * and decorative slots, and CheckRoute covers whether the track can carry on inside a route and
 * into the next. Broken rules go to the Problems passed in, under the ID of the segment, route or
 * episode concerned.
 */
namespace Corvane.Pallor.Content.Packing;

/// <summary>The track can always go on, and every segment fits the spline and has the slots that its definition fills.</summary>
internal sealed class TrackCheck : IContentCheck
{
    /// <summary>The first two parts of a curved segment run straight.</summary>
    private const int MIN_CURVED_PARTS = 3;

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        foreach (var segment in game.SegmentDefinitions)
            CheckSegment(segment, catalogue.Find<SceneObject>(segment.VisualPrefabID!), game.InitialSetup, problems);
        foreach (var episode in game.EpisodeDefinitions)
        {
            // With no routes the loop below would test nothing and the episode would pass, so this
            // needs a rule of its own.
            problems.Require(episode.RouteDefinitions.Count > 0, episode.ID, "has no route");
            foreach (var route in episode.RouteDefinitions)
                problems.Attempt(route.ID, () => CheckRoute(route, episode, game, problems));
        }
    }

    private static void CheckSegment(
        SegmentDefinitionVO segment,
        SceneObject? visual,
        InitialSetupDefinitionVO setup,
        Problems problems
    )
    {
        bool isCurved = segment.Type == SegmentTypeEnum.SPLINE;
        // With parts of 10, a length of 30 gives 3 and passes even when curved, 20 gives 2 and
        // passes only when straight, and 25 gives 2.5 and fails either way.
        float parts = segment.VirtualLength / setup.SplineVirtualZLengthPerPart;
        problems.Require(
            float.IsInteger(parts) && parts >= (isCurved ? MIN_CURVED_PARTS : 1),
            segment.ID,
            "must be a whole number of parts long, and three to curve"
        );
        // A segment vanishes whole when its start reaches the end of the track, and the camera looks that way.
        problems.Require(
            setup.InitialCharacterVirtualZ - segment.VirtualLength >= Shader.DEFAULT_FADE_END,
            segment.ID,
            "is so long that it would vanish before it has faded"
        );
        if (visual is null)
            return;

        problems.Require(
            isCurved == visual.GetComponentsInChildren<GeometryBender>(true).Count > 0,
            segment.ID,
            "must carry a bender if, and only if, it is curved"
        );
        string[] slots = [.. visual.GetComponentsInChildren<DecorativeSlot>(true).Select(slot => slot.Name)];
        problems.Require(slots.Distinct().Count() == slots.Length, segment.ID, "has two slots of one name");
        // Goes from definition to prefab only: a prefab slot that the definition does not name is
        // accepted.
        foreach (var slot in segment.DecorativeSlots.Values)
            problems.Require(
                slots.Contains(slot.ID) && slot.ValidDecoratives.Count > 0,
                segment.ID,
                $"has no place, or no decorative, for {slot.ID}"
            );
    }

    private static void CheckRoute(
        RouteDefinitionVO route,
        EpisodeDefinitionVO episode,
        GameDefinitionVO game,
        Problems problems
    )
    {
        // True when at least one permitted successor is in the set. An empty set gives false, so a
        // route without body or exit segments fails at its entry segments.
        bool Leads(string segmentID, HashSet<string> to) =>
            game.GetSegmentDefinitionByID(segmentID).ValidNextSegments.Exists(to.Contains);

        problems.Require(
            route.EntrySegmentIDs.Count > 0 && route.ValidNextRoutes.Count > 0,
            route.ID,
            "needs a way in and a route to follow it"
        );
        foreach (string segmentID in route.EntrySegmentIDs.Concat(route.BodySegmentIDs))
            problems.Require(
                Leads(segmentID, route.BodySegmentIDLookup) && Leads(segmentID, route.ExitSegmentIDLookup),
                route.ID,
                $"{segmentID} must lead both on and out"
            );
        // Pairs each exit with each following route, so two exits and three routes make six tests.
        // An exit passes if it is itself an entry of the next route or can be followed by one.
        foreach (var next in route.ValidNextRoutes.Select(episode.GetRouteDefinitionByID))
        foreach (string exitID in route.ExitSegmentIDs)
            problems.Require(
                next.HasEntrySegmentWithID(exitID) || Leads(exitID, next.EntrySegmentIDLookup),
                route.ID,
                $"{exitID} does not lead into {next.ID}"
            );
    }
}
