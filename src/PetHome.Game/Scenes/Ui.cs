using PetHome.Engine;
using PetHome.Game.Art;

namespace PetHome.Game.Scenes;

/// <summary>Short hands for scene builders laying out UI in canvas pixels.</summary>
internal static class Ui
{
    public static readonly Color Ink = Palette.Ink;

    /// <summary>A UI object anchored at <paramref name="anchor"/> of its parent, its pivot there too.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A UI object centred in its parent at an offset.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 offset, Vector2 size) =>
        Rect(name, parent, new Vector2(0.5f, 0.5f), offset, size);

    /// <summary>The game's rounded white pill or panel with its thick outline and soft shadow.</summary>
    public static Image Panel(RectTransform rt, Color fill, float radius, float outline = 7f, bool shadow = true)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = fill;
        img.cornerRadius = radius;
        img.outlineWidth = outline;
        img.outlineColor = Ink;
        if (shadow)
        {
            img.shadowColor = Palette.Shadow;
            img.shadowOffset = new Vector2(0f, -6f);
        }

        return img;
    }

    public static Text Label(RectTransform rt, string text, float size, FontStyle style, TextAnchor alignment)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = style;
        t.alignment = alignment;
        t.color = Ink;
        return t;
    }
}
