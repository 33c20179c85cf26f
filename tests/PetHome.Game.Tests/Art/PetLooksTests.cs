/*
 * Checks that looks set on the pet's mesh materials reach the drawing, and that the textures
 * behind them are built as expected. Tests take a pet from the base class, set a texture or a
 * strength on an entry of Meshes, render again, and compare either whole Drawing snapshots or the
 * presence of a known colour. Meshes is addressed by index, so its order is part of what these
 * tests rely on.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Art;

public sealed class PetLooksTests : ArtTest
{
    /// <summary>
    /// These have to equal the colours the pet is painted with, since the tests look for them among
    /// the drawn ones.
    /// </summary>
    private static readonly Color Iris = Color.Hex("#4A7BD0");
    private static readonly Color Fur = Color.Hex("#F6A85C");
    private static readonly Color IceEdge = Color.Hex("#6CC3F0");

    /// <summary>
    /// Each name needs a case in the switch below; one without a case changes nothing and fails the
    /// final assert.
    /// </summary>
    public static TheoryData<string> Looks => new(["body overlay", "head overlay", "fur", "eye", "teeth film", "clothes", "make-up", "face make-up"]);

    [Theory]
    [MemberData(nameof(Looks))]
    public void EveryLookChangesWhatIsDrawn(string look)
    {
        var pet = Pet("Eat_Start");
        // Runs one second into the clip. No frame runs after this, so the pose stays put and any
        // difference between the two drawings comes from the material.
        Frames(30);
        var before = new Drawing(Recorder.Render());
        var set = pet.TexSets[PetLooks.Birthday];
        var m = pet.Meshes;
        switch (look)
        {
            case "body overlay":
                m[0].material.SetTexture(PetShader.IceDirty, set);
                // At strength 0 the texture alone must leave the drawing exactly as it was; only
                // raising the strength may show it.
                m[0].material.SetFloat(PetShader.FaceIceDirty, 0f);
                Assert.Equal(before, new Drawing(Recorder.Render()));
                m[0].material.SetFloat(PetShader.FaceIceDirty, 0.8f);
                break;
            case "head overlay":
                m[1].material.SetTexture(PetShader.IceDirty, pet.TexSets[PetLooks.Dirt]);
                m[1].material.SetFloat(PetShader.FaceIceDirty, 0.8f);
                break;
            case "fur":
                m[1].material.SetTexture(PetShader.Fur, set);
                break;
            case "eye":
                m[2].material.SetTexture(PetShader.Eye, set);
                break;
            case "teeth film":
                // Only the strength is raised here, as the film shows without a texture being set.
                m[4].material.SetFloat(PetShader.FaceIceDirty, 0.8f);
                break;
            case "clothes":
                m[6].material.SetTexture(PetShader.BaseMap, set);
                break;
            case "make-up":
                // Make-up lives in the head mesh's second material, not in the one that carries
                // fur and overlay.
                m[1].materials[1].SetTexture(PetShader.Sample, set);
                break;
            case "face make-up":
                m[7].material.SetTexture(PetShader.Sample, set);
                break;
        }

        Assert.NotEqual(before, new Drawing(Recorder.Render()));
    }

    [Fact]
    public void TheHueTurnsTheIrisRoundTheColourWheel()
    {
        var pet = Pet();
        Recorder.Render();
        Assert.True(Recorder.Drew(Iris));
        // Makes sure the turned colour is absent beforehand, so finding it later can only come
        // from the hue.
        Assert.False(Recorder.Drew(Iris.ShiftHue(0.5f)));

        pet.Meshes[2].material.SetFloat(PetShader.Hue, 0.5f);
        // Both meshes have to turn: if one kept its hue, the old iris colour would still be found
        // below.
        pet.Meshes[3].material.SetFloat(PetShader.Hue, 0.5f);
        Recorder.Render();
        Assert.False(Recorder.Drew(Iris));
        Assert.True(Recorder.Drew(Iris.ShiftHue(0.5f)));
    }

    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.4f, true, false)]
    [InlineData(0.8f, true, true)]
    public void IceTurnsThePetPaleAndAboveHalfFreezesItInABlock(float strength, bool pale, bool block)
    {
        var pet = Pet("Sad_Iddle");
        pet.Meshes[1].material.SetTexture(PetShader.IceDirty, pet.TexSets[PetLooks.Ice]);
        // Ice is set on the head mesh alone, yet it acts on the whole pet: at 0.4 the fur colour
        // is gone from the drawing entirely, at 0.8 the block's edge appears too, and at 0 the
        // texture has no effect.
        pet.Meshes[1].material.SetFloat(PetShader.FaceIceDirty, strength);
        Recorder.Render();
        Assert.Equal(!pale, Recorder.Drew(Fur));
        Assert.Equal(block, Recorder.Drew(IceEdge));
    }

    [Fact]
    public void DirtOnTheFurIsNotIce()
    {
        var pet = Pet();
        pet.Meshes[0].material.SetTexture(PetShader.IceDirty, pet.TexSets[PetLooks.Dirt]);
        // Full strength, well above the half that makes a block of ice, so it is the texture and
        // not the strength that decides between dirt and ice.
        pet.Meshes[0].material.SetFloat(PetShader.FaceIceDirty, 1f);
        Recorder.Render();
        Assert.True(Recorder.Drew(Fur));
        Assert.False(Recorder.Drew(IceEdge));
        Assert.Contains(Recorder.Images, i => i.Tint.a == 1f);
    }

    [Fact]
    public void TheTextureSetsArePlainBirthdayDirtAndIce()
    {
        var sets = PetLooks.TexSets();
        Assert.Equal(4, sets.Length);
        Assert.All(sets, t => Assert.Equal((512, 512), (t.width, t.height)));
        Assert.Equal(0, Covered(sets[PetLooks.Plain]));
        Assert.InRange(Covered(sets[PetLooks.Birthday]), 0.08f, 0.7f);
        Assert.InRange(Covered(sets[PetLooks.Dirt]), 0.08f, 0.7f);
        Assert.InRange(Covered(sets[PetLooks.Ice]), 0.95f, 1f);
        // Fixes the order of the sets as well: ice is the fourth, and no other set may pass for
        // it.
        Assert.Equal([false, false, false, true], sets.Select(PetLooks.IsIce));
        Assert.Same(sets[PetLooks.Dirt], PetLooks.TexSet(PetLooks.Dirt));
    }

    [Fact]
    public void APictureOnAPartIsCutToItsDiscAndFollowsRepaints()
    {
        var picture = new Texture(64, 64);
        picture.Fill(Color.white);
        picture.Apply();
        var disc = PetTextures.Disc(picture);
        // In a 64 pixel square the corner lies about 45 pixels from the centre, outside a disc
        // whose radius can be 32 at most.
        Assert.Equal(0f, disc.GetPixel(0, 0).a);
        Assert.Equal(1f, disc.GetPixel(32, 32).a);
        Assert.Equal(1f, disc.GetPixel(32, 32).r);

        picture.Fill(Color.red);
        picture.Apply();
        // The same disc object comes back after a repaint and carries the new colour, so a
        // material already holding it needs no new texture.
        Assert.Same(disc, PetTextures.Disc(picture));
        Assert.Equal(Color.red, disc.GetPixel(32, 32));
    }

    private static float Covered(Texture t)
    {
        var n = 0;
        // Pixels are four bytes each with alpha last, so the walk visits only the alpha bytes.
        for (var i = 3; i < t.pixels.Length; i += 4)
        {
            // An alpha of 8 or less counts as bare, so a barely visible trace doesn't add to the
            // cover.
            n += t.pixels[i] > 8 ? 1 : 0;
        }

        // The cast keeps the division from cutting to 0: 131072 covered pixels of 512 by 512 give
        // 0.5.
        return n / (float)(t.width * t.height);
    }

    /// <summary>Everything a frame drew, kept whole: the pictures in order with their places and tints, the triangle calls, every vertex with its colour.</summary>
    private sealed class Drawing(RecordingContext r) : IEquatable<Drawing>
    {
        /// <summary>
        /// The lists are copied because the same recorder renders again, and a snapshot sharing
        /// them would change with it.
        /// </summary>
        private readonly RecordingContext.ImageCall[] images = [.. r.Images];
        private readonly Vector2[] vertices = [.. r.Vertices];
        private readonly Color[] colors = [.. r.VertexColors];
        private readonly int calls = r.TriangleCalls;

        /// <summary>
        /// Order counts in all the sequences, so the same shapes drawn in another order make a
        /// different drawing.
        /// </summary>
        public bool Equals(Drawing? other) =>
            other is not null && calls == other.calls && images.SequenceEqual(other.images) && vertices.SequenceEqual(other.vertices) && colors.SequenceEqual(other.colors);

        public override bool Equals(object? obj) => Equals(obj as Drawing);

        /// <summary>
        /// Built from counts alone: equal drawings get equal hashes, while different ones may
        /// collide and are told apart by Equals.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(calls, images.Length, vertices.Length);

        public override string ToString() => $"{images.Length} pictures, {calls} triangle calls, {vertices.Length} vertices";
    }
}
