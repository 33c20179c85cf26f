namespace PetHome.Game.MiniGames.CountGates;

/// <summary>
/// One section of the run: its pair of gates and the enemy crowd behind them. A second after it shows, the
/// gates draw two different values from 1 up to what would bring the player's crowd to 30, and the enemy
/// crowd is the player's crowd and the smaller value together.
/// </summary>
public sealed class CountPrefab : Behaviour
{
    public const int Ceiling = 30;
    public const float SetUpAfter = 1f;

    public List<int> ListOf = [];
    public CountTrigger? Trigger;
    public CountCharacter? CaseForEnemies;

    private int MinimalValue;

    /// <summary>The player's crowd, for the gates' values and the fight.</summary>
    public CountCharacter? Main;

    protected override void OnEnable()
    {
        Main ??= CountManager.instance?.MainChar;
        if (Main is not null && CaseForEnemies is not null)
        {
            Trigger?.Between(Main, CaseForEnemies);
        }

        StartCoroutine(SetUp());
    }

    private IEnumerator SetUp()
    {
        yield return new WaitForSeconds(SetUpAfter);
        var player = Main?.HowMuch ?? 0;
        ListOf.Clear();
        for (var v = 1; v <= Ceiling - player; v++)
        {
            ListOf.Add(v);
        }

        if (ListOf.Count > 0 && Trigger is not null)
        {
            var left = Draw();
            Trigger.Set(left, true);

            // With a single value the right gate keeps its own.
            var right = ListOf.Count > 0 ? Draw() : Trigger.Count[1];
            Trigger.Set(right, false);
            MinimalValue = Math.Min(left, right);
        }

        CaseForEnemies?.SetHowMuch(MinimalValue + player);
    }

    /// <summary>A value at an index among all but the last of those left, taken out of the list.</summary>
    private int Draw()
    {
        var k = RandomSource.Range(0, ListOf.Count - 1);
        var value = ListOf[k];
        ListOf.RemoveAt(k);
        return value;
    }
}
