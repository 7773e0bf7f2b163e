/*
 * Calls small helpers directly and compares their results with literal values: build number order,
 * a hash, cipher text, atomic file writes, query strings and the route by which a permission
 * answer reaches its listener. Where a result is also stored on disk, a changed format therefore
 * shows up as a failed assertion. The file test works in a temporary folder of its own. The
 * permission test needs a headless host first, because it looks the event listener up in the
 * active scene.
 */
using System.Text;
using Corvane.Pallor.WholeGame.Tests.Services;

namespace Vellum.Tests.Framework;

public sealed class UtilityTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10 comes after 1.9 although it sorts before it as text. If
    /// the shared parts are equal, the longer number is the greater, even when its extra part is
    /// zero: 1.2.0 against 1.2 gives 1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.2.3", "1.2.4", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.2", "1.2.0.1", -1)]
    [InlineData("1.2.0", "1.2", 1)]
    public void Build_numbers_compare_part_by_part(string current, string reference, int order) =>
        Assert.Equal(order, BuildNumberPlugin.CompareBuildNumbers(current, reference));

    [Fact]
    public void Fingerprints_and_cipher_text_are_those_that_stored_files_hold()
    {
        Assert.Equal("17241709254077376921", xxHashUtil.xxHashToHexString([]));
        Assert.Equal(
            "ZDrk9eZ1Nc0QiyB+rD79Nw==",
            AESHasher.Encrypt(AESHasher.GetHashKey("pass phrase", "eight by"), "Pallor")
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_file_whose_replacement_cannot_be_written_keeps_what_it_held(bool keepPrevious)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a limit on the size of the files that a process writes.");
        DirectoryInfo folder = Directory.CreateTempSubdirectory("vellum-");
        string path = Path.Combine(folder.FullName, "identity");
        FileUtil.WriteAtomically(path, Encoding.ASCII.GetBytes("kept"));
        // Far less than a file stream keeps in its own buffer, so that nothing reaches the file before the flush.
        byte[] identity = Encoding.ASCII.GetBytes(new string('a', 32));

        // The limit of 16 bytes stops a write of 32, and it holds only inside this block; the same
        // write has to succeed afterwards.
        using (new FileSizeLimit(identity.Length / 2))
            Assert.ThrowsAny<Exception>(() => FileUtil.WriteAtomically(path, identity, keepPrevious));

        Assert.Equal("kept", File.ReadAllText(path));
        // The target must be the only file left: a failed write may leave no temporary file or
        // previous copy beside it.
        Assert.Equal([path], Directory.GetFiles(folder.FullName));
        FileUtil.WriteAtomically(path, identity, keepPrevious);
        Assert.Equal(identity, File.ReadAllBytes(path));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Query_strings_are_built_and_taken_apart_without_escaping()
    {
        Assert.Equal(
            "a?x=1&k=v w",
            URLUtil.AppendQueryParams("a", new Dictionary<string, string> { ["x"] = "1", ["k"] = "v w" })
        );
        // An entry without an equals sign (b) or with two of them (c=2=3) is dropped, and a
        // repeated key takes its last value, so a ends as 4.
        Assert.Equal(
            new Dictionary<string, string> { ["a"] = "4" },
            URLUtil.GetQueryParamsFromURL("x?a=1&b&c=2=3&a=4")
        );
        Assert.Equal(
            ("z.json", null),
            (URLUtil.GetLastURLSegment("x/y/z.json?v=1"), URLUtil.GetLastURLSegment("x/y/z.json"))
        );
    }

    [Fact]
    public void Androids_answer_about_permissions_reaches_the_manager_without_its_malformed_entries()
    {
        using var host = new HeadlessHost();
        using var manager = new AndroidOSPermissionsManager();
        List<AndroidPermission> heard = [];
        manager.OnRequestPermissionsResult += (_, e) => heard.AddRange(e.Permissions);

        // Entries are separated by & and fields by |. The middle one has two fields instead of
        // three and is dropped without losing its neighbours, and the flags are read whatever
        // their case.
        SceneManager
            .FindActive<AndroidOSPermissionEventListener>()[0]
            .OnABRequestPermissionResults("camera|True|False&broken|true&storage|false|true");
        // This request is answered as granted before the call returns, through the same event, so
        // no wait is needed.
        manager.RequestPermissions(["desktop"]);

        Assert.Equal([new("camera", true, false), new("storage", false, true), new("desktop", true, false)], heard);
    }
}
