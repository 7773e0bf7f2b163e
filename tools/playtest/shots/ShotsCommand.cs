namespace Corvane.Pallor.Playtest;

/// <summary>Writes pictures of the whole game, drawn by the real renderer without a display.</summary>
internal static class ShotsCommand
{
    private const string SUFFIX = "Shots";
    private const float SMALLEST_TYPE = 30;

    /// <summary>The families of shots by name, as in "Menu", in the order of their names.</summary>
    public static IReadOnlyList<string> Families { get; } =
    [.. FamilyTypes().Select(NameOf).Order(StringComparer.Ordinal)];

    /// <summary>The family of that name, in any case, or null.</summary>
    public static string? FindFamily(string name) =>
        Families.FirstOrDefault(family => family.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <param name="only">Names of families, as in "Menu"; none takes all.</param>
    public static void Run(string folder, LaunchSetup setup, string[] only)
    {
        foreach (var family in FamilyTypes())
        {
            string name = NameOf(family);
            if (only.Length > 0 && !only.Contains(name, StringComparer.OrdinalIgnoreCase))
                continue;

            var list = (IShotList)Activator.CreateInstance(family)!;
            using var device = new TestDevice();
            list.Prepare(device);
            device.Launch(
                game =>
                    list.Take(game, shot => Save(game, Path.Combine(folder, name.ToLowerInvariant(), $"{shot}.png"))),
                setup with
                {
                    Draws = true,
                }
            );
        }
    }

    private static IEnumerable<Type> FamilyTypes() =>
        typeof(IShotList)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IShotList)));

    private static string NameOf(Type family) => family.Name.Replace(SUFFIX, "");

    private static void Save(GameDriver game, string path)
    {
        game.SavePicture(path);
        Console.WriteLine(path);
        foreach (
            var label in game.VisibleLabels.Where(label =>
                label.IsOverflowing && label.GetComponentInParent<InputField>() is null
                || label.Text.Contains("NO COPY")
                || IsTooSmall(label)
            )
        )
            Console.WriteLine(
                $"  does not read well: \"{label.Text}\" in {label.Transform.PathFrom(label.Canvas!.Transform)}"
            );
    }

    private static bool IsTooSmall(TextLabel label) =>
        MathF.Round(label.RenderedFontSize * label.Transform.LossyScale.Y / label.Canvas!.Transform.LossyScale.Y)
        < SMALLEST_TYPE;
}
