namespace PetHome.Game.MiniGames.CountGates;

/// <summary>
/// A section's pair of gates, each marked "+" and its value: the player's crowd passing them gains the value
/// of the side it is on, then it and the enemy crowd fight, each losing as many as the other had, and the
/// next section is made.
/// </summary>
public sealed class CountTrigger : Behaviour
{
    public const float FightAfter = 1.7f;
    public const float NextAfter = 0.1f;

    /// <summary>The left gate's value (element 0) and the right gate's (element 1).</summary>
    public int[] Count = [1, 2];

    /// <summary>The gates' labels: left, right.</summary>
    public WorldText?[] Texts = new WorldText?[2];

    private bool IsCollected;
    private CountCharacter? Main;
    private CountCharacter? Enemie;

    /// <summary>The crowds it stands between.</summary>
    public void Between(CountCharacter main, CountCharacter enemy)
    {
        Main = main;
        Enemie = enemy;
        Show(0);
        Show(1);
    }

    /// <summary><paramref name="z"/>: the left gate's value; otherwise the right one's.</summary>
    public void Set(int i, bool z)
    {
        var k = z ? 0 : 1;
        Count[k] = i;
        Show(k);
    }

    /// <summary>The player's crowd has reached the gates' line.</summary>
    protected override void Update()
    {
        if (!IsCollected && Main is { } main && main.transform.position.Z >= transform.position.Z)
        {
            IsCollected = true;
            main.AdHowMuch(Count[main.transform.position.X >= 0f ? 1 : 0]);
            StartCoroutine(Fight(main.HowMuch, Enemie?.HowMuch ?? 0));
        }
    }

    private IEnumerator Fight(int ours, int theirs)
    {
        yield return new WaitForSeconds(FightAfter);
        Main?.AdHowMuch(-theirs);
        Enemie?.AdHowMuch(-ours);
        yield return new WaitForSeconds(NextAfter);
        if (Main is { HowMuch: > 0 })
        {
            CountManager.instance?.Passed();
            CountManager.instance?.CreatePrefab();
        }
    }

    private void Show(int k) => Texts[k]?.text = "+" + Count[k].ToString(CultureInfo.InvariantCulture);
}
