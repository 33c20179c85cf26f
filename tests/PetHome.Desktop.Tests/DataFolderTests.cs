/*
 * Starts the app with a data folder it cannot use and checks that it exits with
 * DataFolderUnusable, prints one line naming the folder, and leaves the disk as it was. Contents
 * takes a snapshot before and after the run; ReadOnly locks a folder for the length of a using
 * block.
 */
using PetHome.Desktop;

namespace PetHome.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("a file", "is a file, not a folder.")]
    [InlineData("inside a file", "cannot be made: ")]
    [InlineData("read-only", "cannot be written in (")]
    public void AnUnusableDataFolderIsNamedInOneLineExitsFiveAndNothingIsTouched(string what, string says)
    {
        File.WriteAllText(temp["data"], "not a folder");
        // The second path lies beneath a plain file, so no folder can be created there; the last
        // exists and holds a save, but refuses writes.
        var folder = what switch
        {
            "a file" => temp["data"],
            "inside a file" => Path.Combine(temp["data"], "PetHome"),
            _ => temp["locked"],
        };
        Directory.CreateDirectory(temp["locked"]);
        File.WriteAllText(Path.Combine(temp["locked"], "save.json"), "{\"int\": {\"Coins\": 5}}");
        var before = Contents(temp.Path);

        AppProcess.Result run;
        // A using over null does nothing, so only the read-only case locks. The lock is lifted
        // when the block ends, before TempFolder has to delete the folder.
        using (what == "read-only" ? ReadOnly.Make(temp["locked"]) : null)
        {
            run = AppProcess.Run(["--headless", "--frames", "3", "--data-dir", folder], AppTests.NoDisplay);
        }

        Assert.Equal(ExitCode.DataFolderUnusable, run.ExitCode);
        var line = Assert.Single(run.StdErr.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"PetHome: the data folder {folder} {says}", line, StringComparison.Ordinal);
        Assert.Equal(before, Contents(temp.Path));
    }

    /// <summary>
    /// Paths in ordinal order, files with their text and folders with a slash, so an added, removed
    /// or rewritten entry makes the lists differ.
    /// </summary>
    private static List<string> Contents(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => File.Exists(p) ? p + ": " + File.ReadAllText(p) : p + "/")];

    /// <summary>A folder nobody can write in: immutable where the system allows it (root, whom permissions do not stop), else read-only.</summary>
    private sealed class ReadOnly : IDisposable
    {
        private readonly string folder;

        private ReadOnly(string folder) => this.folder = folder;

        public static ReadOnly Make(string folder)
        {
            // chmod is tried only when chattr fails, for example because the file system or the
            // user's rights do not allow it.
            Assert.True(Run("chattr", "+i", folder) || Run("chmod", "a-w", folder), "the folder could not be made read-only");
            return new ReadOnly(folder);
        }

        public void Dispose()
        {
            // Which command took effect is not remembered, so both are undone and their results
            // ignored.
            Run("chattr", "-i", folder);
            Run("chmod", "u+w", folder);
        }

        private static bool Run(string command, params string[] args)
        {
            var info = new System.Diagnostics.ProcessStartInfo(command, args) { RedirectStandardError = true, UseShellExecute = false };
            using var process = System.Diagnostics.Process.Start(info)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }
}
