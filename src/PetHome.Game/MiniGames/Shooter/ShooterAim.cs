namespace PetHome.Game.MiniGames.Shooter;

/// <summary>
/// A hint for the aim: a soft ring round the highest ball in the jar of the launcher ball's value, where
/// a drop would merge. With no such ball it waits, unseen, at the launcher.
/// </summary>
public sealed class ShooterAim : Behaviour
{
    /// <summary>The ring, shown only over a match.</summary>
    public GameObject? Ring;

    protected override void LateUpdate()
    {
        if (ShooterManager.instance is not { } manager || manager.CaseFall is not { } jar)
        {
            return;
        }

        var waiting = manager.Waiting;
        Transform? best = null;
        if (waiting is not null)
        {
            for (var i = 0; i < jar.childCount; i++)
            {
                var ball = jar.GetChild(i);
                if (ball.GetComponent<ShooterBall>() is { IsCollected: false } b && b.What == waiting.What && (best is null || ball.position.Y > best.position.Y))
                {
                    best = ball;
                }
            }
        }

        var at = best ?? manager.CaseDrag;
        if (at is not null)
        {
            transform.position = new Vector3(at.position.X, at.position.Y, transform.position.Z);
        }

        if (Ring is not null)
        {
            Ring.SetActive(best is not null);
            if (best is not null)
            {
                var r = best.localScale.X * (1f + (0.06f * MathF.Sin(Time.unscaledTime * 6f)));
                Ring.transform.localScale = new Vector3(r, r, 1f) * (best.GetComponent<CircleCollider2D>()?.radius ?? 0.5f);
            }
        }
    }
}
