using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Pet;

namespace PetHome.Game.UI;

/// <summary>
/// "Back up my pet" on the information page: both stores and the make-up picture in one file in the
/// player's documents folder, named for the day; the page then shows where it went.
/// </summary>
public sealed class PetBackup : Behaviour
{
    public const string Label = "Back up my pet";
    public const string Failed = "The backup could not be written";

    /// <summary>The game's own files a backup carries beside the stores.</summary>
    public static readonly string[] Files = [CharacterControll.MakeUpFile];

    public Text? PathText;

    public void BackUp()
    {
        var path = Path.Combine(UserFolders.Documents, StoreBackup.FileNameFor(Clock.Now));
        var problem = StoreBackup.TryWrite(path, Application.persistentDataPath, Files);
        if (problem is not null)
        {
            Log.Warning(problem);
        }
        else
        {
            Log.Info($"The pet is backed up in {path}");
        }

        if (PathText is not null)
        {
            PathText.text = problem is null ? path : TextManager.GetText(Failed) ?? Failed;
        }
    }
}
