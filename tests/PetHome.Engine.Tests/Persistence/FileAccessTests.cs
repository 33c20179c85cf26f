/*
 * Checks which names and paths the file helpers accept, and what they do with the accepted ones.
 * PersistentFiles takes a single plain name inside the data folder, while Resources takes a
 * relative path with forward slashes below the assets folder. A bad name raises ArgumentException,
 * whereas a well-formed name with no file behind it gives null.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

public sealed class FileAccessTests : StoreTest
{
    /// <summary>
    /// Windows forms such as drive letters, backslashes and trailing dots or spaces are refused on
    /// whatever system the tests run.
    /// </summary>
    public static TheoryData<string> BadNames => new()
    {
        "", ".", "..", "../save.json", "..\\save.json", "a/b", @"a\b", "/etc/passwd", @"C:\x", "C:x",
        @"\\server\share", "a..b", "nul\0", "line\n", "what?", "star*", "pipe|", "<tag>", "quote\"", "dot.", "space ",
    };

    /// <summary>
    /// The rules hold for each segment, not just the last, as dot./en shows. Languages/.. is
    /// refused although it would not climb above the assets folder.
    /// </summary>
    public static TheoryData<string> BadAssetPaths => new()
    {
        "", "/", "../secret", "Languages/../../secret", "Languages/..", "./en", "/etc/passwd", "Languages//en",
        "Languages/", @"Languages\en", "C:/x", "en?", "dot./en",
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void PersistentFilesRefuseAnythingButAPlainName(string name)
    {
        Assert.Throws<ArgumentException>(() => PersistentFiles.PathOf(name));
        Assert.Throws<ArgumentException>(() => PersistentFiles.WriteAllBytes(name, [1]));
        Assert.Throws<ArgumentException>(() => PersistentFiles.ReadAllBytes(name));
        Assert.Throws<ArgumentException>(() => PersistentFiles.Exists(name));
        Assert.Throws<ArgumentException>(() => PersistentFiles.Delete(name));
    }

    [Fact]
    public void PersistentFilesWriteAtomicallyReadAndDelete()
    {
        Assert.Equal(Path.Combine(DataDir, "canvas 1.png"), PersistentFiles.PathOf("canvas 1.png"));
        Assert.Null(PersistentFiles.ReadAllBytes("voice.raw"));

        Assert.True(PersistentFiles.WriteAllBytes("voice.raw", [1, 2, 3]));
        Assert.True(PersistentFiles.WriteAllBytes("voice.raw", [4, 5]));

        Assert.True(PersistentFiles.Exists("voice.raw"));
        Assert.Equal([4, 5], PersistentFiles.ReadAllBytes("voice.raw"));
        // The second write keeps the content it replaced as the backup.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(PersistentFiles.PathOf("voice.raw") + ".bak"));

        PersistentFiles.Delete("voice.raw");
        Assert.False(PersistentFiles.Exists("voice.raw"));
        // The backup must go as well, or deleted content would remain on disk.
        Assert.False(File.Exists(PersistentFiles.PathOf("voice.raw") + ".bak"));
    }

    [Theory]
    [MemberData(nameof(BadAssetPaths))]
    public void ResourcesRefusePathsThatLeaveTheAssets(string path) =>
        Assert.Throws<ArgumentException>(() => Resources.LoadText(path));

    [Fact]
    public void ResourcesFindTextAsGivenOrWithTxtOrJson()
    {
        // The assets folder is not a per-test folder, so a unique subfolder avoids clashes and the
        // finally block removes it.
        var folder = "tests-" + Guid.NewGuid().ToString("N");
        var assets = Path.Combine(Resources.AssetsFolder, folder);
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "Languages"));
            File.WriteAllText(Path.Combine(assets, "Languages", "ru.txt"), "Привет");
            File.WriteAllText(Path.Combine(assets, "Prices.json"), "{\"cake\": 5}");
            // Prices now exists both with and without an extension, which shows that the name as
            // given is tried before .txt or .json is added.
            File.WriteAllText(Path.Combine(assets, "Prices"), "the file without an extension wins");

            Assert.Equal("Привет", Resources.LoadText(folder + "/Languages/ru"));
            Assert.Equal("Привет", Resources.LoadText(folder + "/Languages/ru.txt"));
            Assert.Equal("{\"cake\": 5}", Resources.LoadText(folder + "/Prices.json"));
            Assert.Equal("the file without an extension wins", Resources.LoadText(folder + "/Prices"));
            // This has to come before the failed lookup below, which logs a warning.
            Assert.Empty(Log.Lines);

            Assert.Null(Resources.LoadText(folder + "/Languages/xx"));
            Assert.True(Warned("Assets/" + folder + "/Languages/xx"));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }
}
