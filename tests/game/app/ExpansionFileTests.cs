/*
 * Checks that the expansion file is found only under the installed version, and that the player
 * otherwise gets an alert with the store link. A temporary directory plays the device storage, and
 * FakeAndroid answers the validator's calls from a table while counting the references it hands
 * out.
 */
namespace Corvane.Pallor.Tests.App;

public sealed class ExpansionFileTests : IDisposable
{
    private readonly DirectoryInfo m_Storage = Directory.CreateTempSubdirectory("pallor-storage-");

    public void Dispose() => m_Storage.Delete(recursive: true);

    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void Only_this_versions_file_counts_and_without_it_the_player_is_sent_to_the_store(
        int versionOnDisk,
        bool isAvailable
    )
    {
        FileUtil.CreateFileIfNotExist($"{m_Storage.FullName}/Android/obb/test.app/main.{versionOnDisk}.test.app.obb");
        var android = new FakeAndroid(
            new()
            {
                ["getPath"] = m_Storage.FullName,
                ["getPackageName"] = "test.app",
                ["versionCode"] = 7,
            }
        );

        Assert.Equal(isAvailable, new AndroidOBBValidator(android).IsOBBAvailable());

        Assert.Equal(isAvailable ? [] : [android.StorePageURL], android.AlertLinks);
        // Zero means that each reference opened by the validator was disposed again.
        Assert.Equal(0, android.OpenReferences);
    }

    /// <summary>Stands for every Android object at once: a member without a listed answer gives one more reference.</summary>
    private sealed class FakeAndroid(Dictionary<string, object> answers) : IAndroidBridge, IAndroidObject
    {
        public List<object> AlertLinks { get; } = [];

        public int OpenReferences { get; private set; }

        public string MainActivityClassName => "test.app.Main";

        public string StorePageURL => "https://store.test/app";

        public IAndroidObject GetCurrentActivity() => Open();

        public IAndroidObject GetClass(string className) => Open();

        public IAndroidObject CreateObject(string className) => Open();

        /// <summary>
        /// Only the last argument is kept, which for the alert is the store link. A call without
        /// arguments would throw.
        /// </summary>
        public void Call(string method, params object[] arguments) => AlertLinks.Add(arguments[^1]);

        public T Call<T>(string method, params object[] arguments) => GetField<T>(method);

        /// <summary>
        /// Methods and fields share one table of names. An answer must be listed when T is a number
        /// or a string, because the cast of the fallback reference would fail.
        /// </summary>
        public T GetField<T>(string name) => (T)(answers.GetValueOrDefault(name) ?? Open());

        public void Dispose() => OpenReferences--;

        private FakeAndroid Open()
        {
            OpenReferences++;
            return this;
        }
    }
}
