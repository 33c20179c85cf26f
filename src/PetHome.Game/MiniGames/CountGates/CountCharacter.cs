namespace PetHome.Game.MiniGames.CountGates;

/// <summary>A crowd: how many figures it has; its first that many children show, each popping in or out.</summary>
public sealed class CountCharacter : Behaviour
{
    /// <summary>The size a shown figure grows to.</summary>
    public const float FigureScale = 0.3f;

    public bool IsMain;
    public int HowMuch;

    /// <summary>The figures' parent (the crowd's own object when unset).</summary>
    public Transform? Figures;

    /// <summary>Shows the count over the crowd.</summary>
    public WorldText? Label;

    /// <summary>The player's crowd reached 0.</summary>
    public event Action? Emptied;

    private static readonly string[] Counts = [.. Enumerable.Range(0, 200).Select(static n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public void SetHowMuch(int i)
    {
        HowMuch = i;
        Label?.text = i < Counts.Length ? Counts[i] : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var figures = Figures ?? transform;
        for (var k = 0; k < figures.childCount; k++)
        {
            var figure = figures.GetChild(k);
            if (k < i && !figure.gameObject.activeSelf)
            {
                DOTween.Kill(figure);
                figure.localScale = Vector3.Zero;
                figure.gameObject.SetActive(true);
                figure.DOScale(FigureScale, 0.2f);
            }
            else if (k >= i && figure.gameObject.activeSelf)
            {
                DOTween.Kill(figure);
                var going = figure.gameObject;
                figure.DOScale(0f, 0.2f);
                DOVirtual.DelayedCall(0.25f, () =>
                {
                    if (going && going.transform.localScale.X <= 0f)
                    {
                        going.SetActive(false);
                    }
                }, false);
            }
        }
    }

    /// <summary>Adds <paramref name="i"/> figures (fewer when negative), never below 0.</summary>
    public void AdHowMuch(int i)
    {
        if (HowMuch + i > 0)
        {
            SetHowMuch(HowMuch + i);
            return;
        }

        SetHowMuch(0);
        if (IsMain)
        {
            Log.Info("Game Over");
            Emptied?.Invoke();
        }
    }
}
