namespace PetHome.Game.MiniGames.DogColours;

/// <summary>
/// The picture set of Touch the Bee: every picture a tile may be dealt; a tap turns a tile between the
/// first two.
/// </summary>
public sealed class DogCollors
{
    /// <summary>One picture: its name (what a board is compared by) and its cell of the drawn sheet.</summary>
    public readonly record struct Picture(string Name, Texture Sheet, RectF Uv);

    public List<Picture> Collors = [];
}
