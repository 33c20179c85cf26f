namespace PetHome.Engine;

/// <summary>
/// The pointer and keys as the game sees them this frame. Backends and the test harness queue raw
/// events; each frame takes the queued events up to the next button change, so a press and a release
/// that arrive together still make a tap over two frames.
/// </summary>
public static class Input
{
    private enum Kind
    {
        Move,
        Down,
        Up,
        KeyDown,
        KeyUp,
        Text,
    }

    private readonly record struct RawEvent(Kind Kind, Vector2 Position, KeyCode Key, char Character);

    private static readonly Queue<RawEvent> Queue = new();
    private static readonly HashSet<KeyCode> Held = [];
    private static readonly HashSet<KeyCode> Pressed = [];
    private static readonly System.Text.StringBuilder Typed = new();
    private static Vector2 pointer;
    private static Vector2 previousPointer;
    private static bool buttonHeld;
    private static bool buttonDown;
    private static bool buttonUp;

    /// <summary>Pointer position in logical screen pixels (origin bottom left, y up); z is 0.</summary>
    public static Vector3 mousePosition => new(pointer, 0f);

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 pointerDelta => pointer - previousPointer;

    public static bool GetMouseButtonDown(int button) => button == 0 && buttonDown;

    public static bool GetMouseButton(int button) => button == 0 && buttonHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && buttonUp;

    public static bool GetKeyDown(KeyCode key) => Pressed.Contains(key);

    /// <summary>The key is held down this frame.</summary>
    public static bool GetKey(KeyCode key) => Held.Contains(key);

    /// <summary>Characters typed this frame (for text inputs).</summary>
    public static string inputString { get; private set; } = "";

    // ---- fed by backends and the harness ----

    public static void QueuePointerMove(Vector2 screen) => Queue.Enqueue(new RawEvent(Kind.Move, screen, KeyCode.None, '\0'));

    public static void QueuePointerDown(Vector2 screen) => Queue.Enqueue(new RawEvent(Kind.Down, screen, KeyCode.None, '\0'));

    public static void QueuePointerUp(Vector2 screen) => Queue.Enqueue(new RawEvent(Kind.Up, screen, KeyCode.None, '\0'));

    public static void QueueKeyDown(KeyCode key) => Queue.Enqueue(new RawEvent(Kind.KeyDown, default, key, '\0'));

    public static void QueueKeyUp(KeyCode key) => Queue.Enqueue(new RawEvent(Kind.KeyUp, default, key, '\0'));

    public static void QueueText(char c) => Queue.Enqueue(new RawEvent(Kind.Text, default, KeyCode.None, c));

    /// <summary>Start of a frame: applies queued events up to the next pointer-button change.</summary>
    internal static void BeginFrame()
    {
        previousPointer = pointer;
        buttonDown = false;
        buttonUp = false;
        Pressed.Clear();
        Typed.Clear();
        var buttonChanged = false;
        while (Queue.Count > 0)
        {
            var e = Queue.Peek();
            if ((e.Kind is Kind.Down or Kind.Up) && buttonChanged)
            {
                break;
            }

            Queue.Dequeue();
            switch (e.Kind)
            {
                case Kind.Move:
                    pointer = e.Position;
                    break;
                case Kind.Down when !buttonHeld:
                    pointer = e.Position;
                    buttonHeld = true;
                    buttonDown = true;
                    buttonChanged = true;
                    break;
                case Kind.Up when buttonHeld:
                    pointer = e.Position;
                    buttonHeld = false;
                    buttonUp = true;
                    buttonChanged = true;
                    break;
                case Kind.KeyDown:
                    if (Held.Add(e.Key))
                    {
                        Pressed.Add(e.Key);
                    }

                    break;
                case Kind.KeyUp:
                    Held.Remove(e.Key);
                    break;
                case Kind.Text:
                    Typed.Append(e.Character);
                    break;
            }
        }

        inputString = Typed.Length == 0 ? "" : Typed.ToString();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Queue.Clear();
        Held.Clear();
        Pressed.Clear();
        Typed.Clear();
        pointer = previousPointer = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        buttonHeld = buttonDown = buttonUp = false;
        inputString = "";
    }
}
