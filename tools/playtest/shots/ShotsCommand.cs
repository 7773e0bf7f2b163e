namespace Corvane.Pallor.Playtest;

/// <summary>Writes pictures of the whole game, drawn by the real renderer without a display.</summary>
internal static class ShotsCommand
{
    private const string SUFFIX = "Shots";

    /// <summary>The families of shots by name, as in "Menu", in the order of their names.</summary>
    public static IReadOnlyList<string> Families { get; } =
    [.. FamilyTypes().Select(NameOf).Order(StringComparer.Ordinal)];

    /// <summary>The family of that name, in any case, or null.</summary>
    public static string? FindFamily(string name) =>
        Families.FirstOrDefault(family => family.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <param name="only">Names of families, as in "Menu"; none takes all.</param>
    public static void Run(string folder, LaunchSetup setup, string[] only)
    {
        foreach (string name in Families)
        {
            if (only.Length > 0 && !only.Contains(name, StringComparer.OrdinalIgnoreCase))
                continue;
            Take(
                name,
                setup with
                {
                    Draws = true,
                },
                (game, shot) =>
                {
                    string path = Path.Combine(folder, name.ToLowerInvariant(), $"{shot}.png");
                    game.SavePicture(path);
                    Console.WriteLine(path);
                    foreach (string fault in LayoutCheck.Review())
                        Console.WriteLine($"  {fault}");
                }
            );
        }
    }

    /// <summary>Reaches every shot of a family without drawing, and tells what the layout check finds at each.</summary>
    public static List<string> Review(string family, LaunchSetup setup)
    {
        List<string> faults = [];
        Take(family, setup, (_, shot) => faults.AddRange(LayoutCheck.Review().Select(fault => $"{shot}: {fault}")));
        return faults;
    }

    private static void Take(string name, LaunchSetup setup, Action<GameDriver, string> atShot)
    {
        var family = FamilyTypes().Single(type => NameOf(type) == name);
        var list = (IShotList)Activator.CreateInstance(family)!;
        using var device = new TestDevice();
        list.Prepare(device);
        device.Launch(game => list.Take(game, shot => atShot(game, shot)), setup);
    }

    private static IEnumerable<Type> FamilyTypes() =>
        typeof(IShotList)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IShotList)));

    private static string NameOf(Type family) => family.Name.Replace(SUFFIX, "");
}
