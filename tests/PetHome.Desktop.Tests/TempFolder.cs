/*
 * Creates a uniquely named folder under the system temp path on construction, joins names to it
 * through the indexer, and deletes it with its contents on disposal, swallowing an IOException.
 */
namespace PetHome.Desktop.Tests;

/// <summary>A fresh folder for one test's data and pictures, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pethome-desktop-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
