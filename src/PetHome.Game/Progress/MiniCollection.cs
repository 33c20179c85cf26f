namespace PetHome.Game.Progress;

/// <summary>One mini-game's score thresholds, each with the task key that a score at or above it counts for.</summary>
public sealed class MiniCollection
{
    public int[] HowMuch = [];

    public string[] SendTo = [];

    /// <summary>One step for the task of every threshold that <paramref name="points"/> reached.</summary>
    public void Check(int points)
    {
        for (var k = 0; k < HowMuch.Length && k < SendTo.Length; k++)
        {
            if (points >= HowMuch[k])
            {
                TaskCurrect.SendMessagee(SendTo[k], 1);
            }
        }
    }
}
