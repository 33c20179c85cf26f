using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Home;

/// <summary>
/// A room's item catalogue, and the helpers rewards use to hand out its items. Ownership and selection live
/// in the save store under the class's name; a room or class without a catalogue owns nothing and gives nothing.
/// </summary>
public sealed class ChangeItemsScriptable
{
    public List<ClassOfRoom> Classes = [];

    /// <summary>Class <paramref name="c"/> of room <paramref name="r"/>, or null when the room has no such class.</summary>
    public static ClassOfRoom? Class(int r, int c) =>
        RoomManager.instance is { } rooms && r >= 0 && r < rooms.Rooms.Count && rooms.Rooms[r].Assets is { } catalogue
        && c >= 0 && c < catalogue.Classes.Count ? catalogue.Classes[c] : null;

    /// <summary>Some item from 1 up of the class is not owned yet.</summary>
    public static bool CanBuy(int r, int c) => WhatsFree(r, c) >= 0;

    /// <summary>The lowest item from 1 up of the class that is not owned, or −1.</summary>
    public static int WhatsFree(int r, int c)
    {
        if (Class(r, c) is not { } cls)
        {
            return -1;
        }

        for (var n = 1; n < cls.Items.Count; n++)
        {
            if (SaveStore.GetInt(SaveKeys.RoomClassAsset(r, cls.NameOfClass, n)) == 0)
            {
                return n;
            }
        }

        return -1;
    }

    /// <summary>Marks item <paramref name="n"/> of the class owned.</summary>
    public static void BuyIt(int r, int c, int n)
    {
        if (Class(r, c) is { } cls && n >= 0 && n < cls.Items.Count)
        {
            SaveStore.SetInt(SaveKeys.RoomClassAsset(r, cls.NameOfClass, n), 1);
        }
    }

    /// <summary>Makes item <paramref name="n"/> the one the class shows.</summary>
    public static void Select(int r, int c, int n)
    {
        if (Class(r, c) is { } cls && n >= 0 && n < cls.Items.Count)
        {
            SaveStore.SetInt(SaveKeys.RoomClass(r, cls.NameOfClass), n);
        }
    }
}
