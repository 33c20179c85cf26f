/*
 * Gathers into one struct the looks that are set on the pet's mesh materials. Read goes through
 * fixed mesh and material slots by way of Surface, copies textures, strengths and tints, then
 * derives the ice value from the two overlays with PetLooks.IsIce. PetPainter draws from the
 * result and PetIceFront takes its ice value from it.
 */
using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Game.Art.Pet;

/// <summary>The looks of the pet this frame, read from the parameters of its drawing surfaces.</summary>
internal struct PetLook
{
    /// <summary>
    /// PetPainter lays this on the feet and arms as well as the body, and skips it at a strength of
    /// 0.002 or less.
    /// </summary>
    public Texture? bodyOverlay;
    public float bodyOverlayStrength;
    public Texture? headOverlay;
    public float headOverlayStrength;

    /// <summary>How frozen the pet is, 0..1: the strength of an ice overlay on body or head.</summary>
    public float ice;
    public Texture? bodyFur;
    public Texture? headFur;
    public Texture? eyeL;
    public Texture? eyeR;
    public float hueL;
    public float hueR;
    public float teethFilm;
    public Texture? clothes;
    public Texture? makeUp;
    public Color makeUpColor;
    public Texture? faceMakeUp;
    public Color faceMakeUpColor;

    public static PetLook Read(List<PetMesh>? meshes)
    {
        var look = default(PetLook);
        // A default struct has zeroed tints, so white is set first and stays when the make-up
        // surface is missing.
        look.makeUpColor = Color.white;
        look.faceMakeUpColor = Color.white;
        if (meshes is null)
        {
            return look;
        }

        if (Surface(meshes, 0, 0) is { } body)
        {
            look.bodyOverlay = body.GetTexture(PetShader.IceDirty);
            look.bodyOverlayStrength = Mathf.Clamp01(body.GetFloat(PetShader.FaceIceDirty));
            look.bodyFur = body.GetTexture(PetShader.Fur);
        }

        if (Surface(meshes, 1, 0) is { } head)
        {
            look.headOverlay = head.GetTexture(PetShader.IceDirty);
            look.headOverlayStrength = Mathf.Clamp01(head.GetFloat(PetShader.FaceIceDirty));
            look.headFur = head.GetTexture(PetShader.Fur);
        }

        // Make-up sits on the head mesh's second material, apart from the fur and overlay on its
        // first.
        if (Surface(meshes, 1, 1) is { } paint)
        {
            look.makeUp = paint.GetTexture(PetShader.Sample);
            look.makeUpColor = paint.GetColor(PetShader.BaseColor, Color.white);
        }

        if (Surface(meshes, 2, 0) is { } eyeL)
        {
            look.eyeL = eyeL.GetTexture(PetShader.Eye);
            look.hueL = eyeL.GetFloat(PetShader.Hue);
        }

        if (Surface(meshes, 3, 0) is { } eyeR)
        {
            look.eyeR = eyeR.GetTexture(PetShader.Eye);
            look.hueR = eyeR.GetFloat(PetShader.Hue);
        }

        if (Surface(meshes, 4, 0) is { } teeth)
        {
            look.teethFilm = Mathf.Clamp01(teeth.GetFloat(PetShader.FaceIceDirty));
        }

        if (Surface(meshes, 6, 0) is { } clothes)
        {
            look.clothes = clothes.GetTexture(PetShader.BaseMap);
        }

        if (Surface(meshes, 7, 0) is { } face)
        {
            look.faceMakeUp = face.GetTexture(PetShader.Sample);
            look.faceMakeUpColor = face.GetColor(PetShader.BaseColor, Color.white);
        }

        // An overlay's strength counts as ice when its picture is the ice set: dirt at 0.9 on the
        // body and ice at 0.8 on the head give 0 and 0.8, so ice is 0.8.
        var bodyIce = PetLooks.IsIce(look.bodyOverlay) ? look.bodyOverlayStrength : 0f;
        var headIce = PetLooks.IsIce(look.headOverlay) ? look.headOverlayStrength : 0f;
        look.ice = MathF.Max(bodyIce, headIce);
        return look;
    }

    /// <summary>
    /// Gives null past the end of either list, so a pet with fewer meshes or materials keeps the
    /// defaults for those looks.
    /// </summary>
    private static PetMaterial? Surface(List<PetMesh> meshes, int mesh, int material) =>
        mesh < meshes.Count && material < meshes[mesh].materials.Count ? meshes[mesh].materials[material] : null;
}
