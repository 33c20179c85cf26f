namespace PetHome.Game.Tests;

/// <summary>The repository the tests run from: for the tests that read its sources and documents.</summary>
internal static class Repository
{
    public static readonly string Root = FindRoot();

    private static readonly string[] CodeFolders = ["src", "bench", "scripts", "tests"];

    /// <summary>The files under src/, bench/, scripts/ and tests/ (or one of them), build output left out.</summary>
    public static IEnumerable<string> Files(string pattern, params string[] folders) =>
        (folders.Length == 0 ? CodeFolders : folders)
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(Root, d), pattern, SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")
                        && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));

    public static string Relative(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PetHome.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no PetHome.sln above " + AppContext.BaseDirectory);
    }
}
