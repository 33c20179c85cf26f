using System.Globalization;

namespace PetHome.Engine;

/// <summary>
/// One step of the monkey. It reads as scenario lines, so a step found faulty can be tried by hand; a
/// whole run is replayed from its seed.
/// </summary>
/// <param name="Name">The object tapped, held or dragged; the key; the scene entered.</param>
/// <param name="Move">A drag's finger movement in canvas pixels (y up); a clock jump's seconds in X.</param>
/// <param name="Count">Frames to run or to hold the finger down.</param>
/// <param name="Seconds">How long a drag takes.</param>
public readonly record struct MonkeyEvent(MonkeyAction Action, string Name = "", Vector2 Move = default, int Count = 0, float Seconds = 0f)
{
    public IEnumerable<string> ScenarioLines
    {
        get
        {
            var inv = CultureInfo.InvariantCulture;
            switch (Action)
            {
                case MonkeyAction.Tap:
                    yield return "tap " + Name;
                    break;
                case MonkeyAction.Hold:
                    yield return "press " + Name;
                    yield return "frames " + Count.ToString(inv);
                    yield return "release";
                    break;
                case MonkeyAction.Drag:
                    yield return string.Create(inv, $"drag {Name} {Move.X:0.#} {Move.Y:0.#} {Seconds:0.###}");
                    break;
                case MonkeyAction.Key:
                    yield return "key " + Name;
                    break;
                case MonkeyAction.Frames:
                    yield return "frames " + Count.ToString(inv);
                    break;
                case MonkeyAction.Clock:
                    yield return string.Create(inv, $"clock {Move.X:+0;-0}");
                    yield return "frames 1";
                    break;
                case MonkeyAction.Restart:
                    yield return "restart";
                    break;
                case MonkeyAction.Scene:
                    // The scenario reader has no command for it; the command line's --scene is the same launch.
                    yield return $"restart  # into the scene {Name} (--scene {Name})";
                    break;
            }
        }
    }

    public override string ToString() => string.Join("; ", ScenarioLines);
}
