using System.Collections;
using PetHome.Engine;
using PetHome.Game.Host;

namespace PetHome.Game.Progress;

/// <summary>Back from a mini-game, its best score counts for the tasks of the thresholds it reached.</summary>
public sealed class MiniGameCheckTask : Behaviour
{
    /// <summary>Per mini-game index, its thresholds and their task keys.</summary>
    public List<MiniCollection> MiniCollections = [];

    protected override void OnEnable() => StartCoroutine(Check());

    /// <summary>The chooser's game buttons: mini-game <paramref name="i"/> is the one being played.</summary>
    public static void SetLastGame(int i) => Ads.CurrectMiniGame = i;

    private IEnumerator Check()
    {
        yield return new WaitForSeconds(0.3f);
        if (Ads.CurrectMiniGame >= 0 && Ads.CurrectMiniGame < MiniCollections.Count)
        {
            MiniCollections[Ads.CurrectMiniGame].Check(Ads.HowMuchPoints);
        }

        Ads.CurrectMiniGame = -1;
        Ads.HowMuchPoints = 0;
    }
}
