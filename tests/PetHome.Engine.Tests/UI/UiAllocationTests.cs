/*
 * Checks that an unchanging UI, once warm, costs no managed memory per frame, either in the frame
 * update or in rendering. The scene mixes many kinds of element, since an allocation in a path
 * that is not drawn would go unseen. Warm-up frames come first so that one-time costs such as
 * growing buffers are not counted, then 30 frames are measured. A new UI feature is covered here
 * after it is added to the scene.
 */
using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.UI;

public sealed class UiAllocationTests : UiTest
{
    [Fact]
    public void SteadyFrameOfStaticUiAllocatesNothing()
    {
        var canvas = NewCanvas();
        var panel = Box("panel", canvas, new Vector2(800, 600)).gameObject.AddComponent<Image>();
        panel.cornerRadius = 40f;
        panel.outlineWidth = 7f;
        panel.shadowColor = new Color(0, 0, 0, 0.15f);
        var meter = Box("meter", panel, new Vector2(300, 30), new Vector2(0, 200)).gameObject.AddComponent<Image>();
        meter.type = ImageType.Filled;
        meter.fillAmount = 0.3f;
        meter.cornerRadius = 15f;
        var timer = Box("timer", panel, new Vector2(80, 80), new Vector2(-300, 200)).gameObject.AddComponent<Image>();
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillAmount = 0.6f;
        var coins = Box("coins", panel, new Vector2(300, 80), new Vector2(0, 100)).gameObject.AddComponent<Text>();
        coins.text = "2000";
        coins.fontStyle = FontStyle.Bold;
        coins.outlineWidth = 3f;
        var hint = Box("hint", panel, new Vector2(300, 80), new Vector2(0, -100)).gameObject.AddComponent<Text>();
        hint.text = "Tap the pet to say hello, then feed it";
        hint.resizeTextForBestFit = true;
        NewButton("play", panel, new Vector2(0, -220), () => { });
        var field = Box("name", panel, new Vector2(300, 60), new Vector2(250, 0)).gameObject.AddComponent<InputField>();
        field.textComponent = Box("Text", field, new Vector2(280, 50)).gameObject.AddComponent<Text>();
        // An active field keeps its caret blinking, so the caret's path runs during the measured
        // frames too.
        field.ActivateInputField();
        var mask = Box("list", panel, new Vector2(200, 200), new Vector2(-250, 0));
        mask.gameObject.AddComponent<RectMask>();
        var row = Box("row", mask, new Vector2(180, 600));
        row.gameObject.AddComponent<Image>();
        var list = mask.gameObject.AddComponent<ScrollRect>();
        list.content = row;
        // The 600 px row in a 200 px view leaves 400 px to scroll; halfway, it is cut by the mask
        // at both ends.
        list.verticalNormalizedPosition = 0.5f;
        // Rests the pointer on the middle of the play button, so hit testing has a target in each
        // frame.
        Input.QueuePointerMove(Centre + new Vector2(0, -220));

        // Warm up past the tint fades and a whole caret blink, so every drawing path has run once.
        var recorder = new RecordingContext();
        // Forty frames of 1/30 s make about 1.33 s of game time.
        for (var i = 0; i < 40; i++)
        {
            Runtime.Frame(1f / 30f);
            recorder.Render();
        }

        long inFrames = 0;
        long inRender = 0;
        for (var i = 0; i < 30; i++)
        {
            // The counter covers the current thread alone, so work on other threads does not
            // disturb the result. Reading it between the two calls shows which half is to blame
            // when the test fails.
            var t0 = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Frame(1f / 30f);
            var t1 = GC.GetAllocatedBytesForCurrentThread();
            recorder.Render();
            inFrames += t1 - t0;
            inRender += GC.GetAllocatedBytesForCurrentThread() - t1;
        }

        Assert.Equal(0, inFrames);
        Assert.Equal(0, inRender);
        // Zero bytes would also be the result of drawing nothing, so text and clips must have been
        // recorded.
        Assert.NotEmpty(recorder.Texts);
        Assert.NotEmpty(recorder.Clips);
    }
}
