namespace Corvane.Pallor.Desktop.Tests;

public sealed class LaunchTests
{
    private const string TEN = "0123456789";

    [Theory]
    [InlineData("--fast")]
    [InlineData("--window", "big")]
    [InlineData("--window", "0x0")]
    [InlineData("--server", "ftp://example.test")]
    [InlineData("--data-dir", "")]
    [InlineData("--device-id")]
    [InlineData("--device-id", TEN + TEN + TEN + TEN + TEN + TEN + "12345")]
    [InlineData("--device-id", "../phone")]
    [InlineData("--device-id", "tableté")]
    public void A_bad_option_is_refused_in_one_line(params string[] arguments) =>
        Assert.DoesNotContain('\n', Assert.Throws<LaunchException>(() => LaunchOptions.Parse(arguments)).Message);

    [Fact]
    public void Each_named_server_has_a_device_folder_of_its_own()
    {
        static string FolderFor(params string[] arguments) => LaunchOptions.Parse(arguments)!.DeviceDirectory;

        Assert.Distinct([
            FolderFor(),
            FolderFor("--server", "http://a.test"),
            FolderFor("--server", "http://a.test:81"),
        ]);
        Assert.Equal(FolderFor("--server", "http://a.test"), FolderFor("--server", "http://A.test/"));
    }

    [Fact]
    public void A_device_folder_serves_one_copy_at_a_time_and_must_be_writable()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        using (new DeviceFolder(folder.FullName))
            Assert.Contains(
                "already running",
                Assert.Throws<LaunchException>(() => new DeviceFolder(folder.FullName)).Message
            );
        new DeviceFolder(folder.FullName).Dispose();

        string underAFile = Path.Combine(folder.GetFiles()[0].FullName, "device");
        Assert.Contains(
            "cannot be written",
            Assert.Throws<LaunchException>(() => new DeviceFolder(underAFile)).Message
        );
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("/pages/privacy", "http://localhost:81/pages/privacy")]
    [InlineData("https://example.test/a", "https://example.test/a")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void Only_web_addresses_are_opened(string link, string? expected) =>
        Assert.Equal(expected, LinkOpener.Resolve(link, new Uri("http://localhost:81/"))?.AbsoluteUri);
}
