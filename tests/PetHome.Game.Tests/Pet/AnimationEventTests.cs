using System.Reflection;
using PetHome.Engine;

namespace PetHome.Game.Tests.Pet;

/// <summary>
/// Animation events reach the pet by name and a name nobody answers is dropped without a word, so a
/// misspelled event would leave the pet mute or the talk loop unstarted: every one must have its receiver.
/// </summary>
public sealed class AnimationEventTests : HomeTest
{
    [Fact]
    public void EveryEventOfEveryAnimationSetFindsAReceiverOnThePet()
    {
        var components = Pet.gameObject.GetComponents<Component>();
        var sets = Pet.AnimControllers.OfType<AnimatorController>().ToList();
        Assert.Equal(8, sets.Count);
        Assert.Contains(Pet.Anim!.runtimeAnimatorController, sets);

        var unheard = new List<string>();
        var events = 0;
        foreach (var set in sets)
        {
            foreach (var layer in set.layers)
            {
                foreach (var state in layer.states)
                {
                    foreach (var e in state.events)
                    {
                        events++;
                        if (!components.Any(c => Receives(c.GetType(), e)))
                        {
                            unheard.Add($"{set.name}/{layer.name}/{state.name} at {e.normalizedTime}: {e.functionName}({e.argument})");
                        }
                    }
                }
            }
        }

        Assert.True(events > 50, $"only {events} events");
        Assert.Empty(unheard);
    }

    /// <summary>
    /// As SendMessage dispatches: an instance method of the type or a base type, public or not, with that
    /// name, taking nothing or one parameter the event's argument converts to.
    /// </summary>
    private static bool Receives(Type type, AnimationEvent e)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != e.functionName || m.ContainsGenericParameters)
                {
                    continue;
                }

                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && Converts(e.argument, ps[0].ParameterType)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Converts(object? argument, Type target) =>
        argument is null
        || target.IsInstanceOfType(argument)
        || (argument is IConvertible && typeof(IConvertible).IsAssignableFrom(target));
}
