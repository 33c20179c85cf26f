namespace PetHome.Game.Pet;

/// <summary>The names of the pet's drawing parameters.</summary>
public static class PetShader
{
    /// <summary>Overlay texture over the fur (dirt, ice, birthday paint) and, on the teeth, the film.</summary>
    public const string IceDirty = "Texture2D_IceDirty";

    /// <summary>Strength of that overlay, 0..1.</summary>
    public const string FaceIceDirty = "Vector1_FaceIceDirty";

    public const string Fur = "Texture2D_Fur";
    public const string Eye = "Texture2D_Eye";
    public const string Wardrobe = "Texture2D_Wardrobe";

    /// <summary>The clothes picture on mesh 6.</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>Eye tint, a turn of the colour wheel 0..1.</summary>
    public const string Hue = "_Hue";

    /// <summary>The painted make-up picture on the face.</summary>
    public const string Sample = "_Sample";

    public const string BaseColor = "_BaseColor";
}
