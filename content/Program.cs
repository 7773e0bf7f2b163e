/*
 * Runs one of three content jobs, chosen by the first argument and what follows it, and reports
 * the result as the exit code: 0 for success, 1 for a strict build with problems, and 2, with the
 * usage text, for arguments that fit no case.
 */
using System.Globalization;
using Corvane.Pallor.Content.Music;

const string USAGE = """
    build CONTENT_DIR OUTPUT_DIR CACHE_DIR [--lenient]   build everything; MSBuild does this when a source has changed
    preview OUT.png ASSET_KEY[:CLIP] ...                 draw models from three sides, or a clip as a strip of frames
    music BANK.sf2                                       render the scores to the Ogg files beside them; needs oggenc
    """;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
switch (args)
{
    // Without all three folders this case does not match, and the usage text is printed instead.
    case ["build", var source, var output, var cache, .. var options]:
        (ContentFolder.Root, BuildCache.Folder) = (source, cache);
        var build = new ContentBuild();
        build.WriteTo(output);

        // Lenient builds are for work in progress; the form of the other lines makes MSBuild list them as errors.
        bool isLenient = options is ["--lenient"];
        // Read after WriteTo, so that problems noted while writing are reported too.
        foreach (string problem in build.Problems.Lines)
            Console.WriteLine(isLenient ? $"content problem - {problem}" : $"content : error : {problem}");
        return isLenient || build.Problems.Lines.Count == 0 ? 0 : 1;

    case ["preview", var picture, .. var subjects]:
        File.WriteAllBytes(picture, ModelSheet.Of(new ContentBuild().Catalogue, subjects).ToPng());
        return 0;

    case ["music", var bank]:
        ScoreRenderer.RenderAll(bank);
        return 0;

    default:
        Console.Error.WriteLine(USAGE);
        return 2;
}
