namespace PetHome.Engine;

/// <summary>
/// A key that clicks the object it sits on (a button, or anything a click reaches), but only while a click
/// on the object's middle would reach it: a panel under another, or a button hidden or faded out, never
/// answers. One key clicks one object a frame, so what a key opens does not take the same press.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    private static readonly HashSet<KeyCode> Taken = [];
    private static int takenFrame = -1;

    public KeyCode key;

    protected override void Update()
    {
        if (!Input.GetKeyDown(key) || GetComponent<IPointerClickHandler>() is not { } click || World.GetSystem<InputRouter>() is not { } router)
        {
            return;
        }

        // An object of the world is only where a camera shows it; between scenes there may be none.
        if (transform is not RectTransform && Camera.main is null)
        {
            return;
        }

        if (takenFrame != Time.frameCount)
        {
            takenFrame = Time.frameCount;
            Taken.Clear();
        }

        if (router.Target(GameDriver.ScreenPointOf(gameObject), out _) != gameObject || !Taken.Add(key))
        {
            return;
        }

        click.OnPointerClick();
    }

    /// <summary>Gives <paramref name="target"/> the key <paramref name="key"/>.</summary>
    public static void Add(GameObject target, KeyCode key)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.AddComponent<KeyShortcut>().key = key;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Taken.Clear();
        takenFrame = -1;
    }
}
