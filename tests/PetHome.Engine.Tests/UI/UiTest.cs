using PetHome.Engine;

namespace PetHome.Engine.Tests.UI;

/// <summary>Builds small canvases and taps on them through the real input path.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>The middle of the screen, where <see cref="Box"/> puts things by default.</summary>
    protected static readonly Vector2 Centre = new(960f, 540f);

    protected static Canvas NewCanvas(int sortingOrder = 0, string name = "Canvas")
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A centre-anchored rectangle; <paramref name="offset"/> is its centre relative to the parent's.</summary>
    protected static RectTransform Box(string name, Component parent, Vector2 size, Vector2 offset = default)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent.transform).transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt;
    }

    /// <summary>A white image button, 200 x 100, that counts its clicks.</summary>
    protected static Button NewButton(string name, Component parent, Vector2 offset, Action onClick)
    {
        var rt = Box(name, parent, new Vector2(200f, 100f), offset);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>Press and release at one point: two frames, as the input queue splits them.</summary>
    protected static void Tap(Vector2 at)
    {
        Input.QueuePointerDown(at);
        Input.QueuePointerUp(at);
        Frames(2);
    }

    protected static void Press(Vector2 at)
    {
        Input.QueuePointerDown(at);
        Frames(1);
    }

    protected static void Release(Vector2 at)
    {
        Input.QueuePointerUp(at);
        Frames(1);
    }

    protected static GameObject? HitAt(Vector2 at) => World.GetSystem<UiRaycaster>()!.HitTest(at);
}
