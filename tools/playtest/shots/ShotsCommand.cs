namespace Corvane.Pallor.Playtest;

/// <summary>Writes pictures of the whole game, drawn by the real renderer without a display.</summary>
internal static class ShotsCommand
{
    private const string SUFFIX = "Shots";
    private const float SMALLEST_TYPE = 30;

    /// <param name="only">The families to take, as in "Menu"; none takes all.</param>
    public static void Run(string folder, LaunchSetup setup, string[] only)
    {
        var families = typeof(IShotList)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IShotList)));
        foreach (var family in families)
        {
            string name = family.Name.Replace(SUFFIX, "");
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
