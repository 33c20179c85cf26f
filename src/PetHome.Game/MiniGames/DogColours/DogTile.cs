namespace PetHome.Game.MiniGames.DogColours;

/// <summary>One tile of the board: the picture it shows now, by name, and the image that shows it.</summary>
public sealed class DogTile : Behaviour
{
    public string Shows = string.Empty;

    public Image? Picture;
}
