/*
 * Checks the pose the pet's rig draws: how animator states and layers mix into it, and how ears,
 * blinks, gaze and speech then alter it. A test makes a pet, sets its animator or rig, steps time
 * with Frames and reads pet.Rig.pose, which shows the latest step, so inputs must be set before
 * stepping. Most expectations are ranges, because easing and springing pass through many values.
 * The food and allocation tests also draw through Recorder, since opacity and drawing costs come
 * from rendering.
 */
using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Art;

public sealed class PetRigTests : ArtTest
{
    [Fact]
    public void ACrossFadeBlendsThePosesItLeavesAndEnters()
    {
        var pet = Pet();
        Frames(10);
        pet.Animator.CrossFade("Sad_Iddle", 0.5f);
        // The fade has to be still running here, because the checks below sample both the state
        // being left and the one being entered.
        Frames(15);

        var fade = pet.Animator.GetLayerPose(0);
        Assert.True(fade.isBlending);
        Assert.InRange(fade.blend, 0.3f, 0.7f);
        // Each end is sampled at its own state's time, so the expected band follows the moving
        // poses and needs no fixed numbers.
        var from = PetPoses.Sample(fade.previous.pose, fade.previous.normalizedTime, fade.previous.time);
        var into = PetPoses.Sample(fade.current.pose, fade.current.normalizedTime, fade.current.time);
        var drawn = pet.Rig.pose;
        foreach (var field in new[] { PoseField.HeadY, PoseField.Smile, PoseField.BrowAngle, PoseField.Tail })
        {
            // A field may rise or fall between the two poses, so the ends are sorted before they
            // bound a range.
            var lo = MathF.Min(from[field], into[field]);
            var hi = MathF.Max(from[field], into[field]);
            // With equal ends the band would shrink to a point and say nothing about blending.
            Assert.True(hi - lo > 1e-3f, $"{field} does not change between the poses");
            // The drawn value must stay a tenth of the gap away from both ends: for ends 0 and 1
            // it must lie in 0.1 to 0.9, so drawing just one of the poses fails.
            Assert.InRange(drawn[field], lo + ((hi - lo) * 0.1f), hi - ((hi - lo) * 0.1f));
        }
    }

    [Fact]
    public void AStateBegunWithoutAFadeIsStillEasedInto()
    {
        var pet = Pet();
        Frames(10);
        // Play asks for no fade, so values between the two poses in the next frames can only come
        // from the rig's own easing.
        pet.Animator.Play("Sad_Iddle", 0, 0f);
        Frames(1);
        // The smile is read after 1, 4 and 10 frames. The first range rules out a jump straight to
        // -1, and the last check is exact, so the ease must land on its target and not merely come
        // near it.
        Assert.InRange(pet.Rig.pose.Smile, 0.5f, 0.999f);
        Frames(3);
        Assert.InRange(pet.Rig.pose.Smile, -0.9f, 0.5f);
        Frames(6);
        Assert.Equal(-1f, pet.Rig.pose.Smile);
    }

    [Fact]
    public void AnOverlayLayerMovesOnlyThePartsItOwns()
    {
        var pet = Pet("Sad_Iddle");
        pet.Animator.Play("TalkIddle", 2, 0f);
        pet.Animator.SetLayerWeight(2, 1f);
        var openings = new List<float>();
        // Checked on each of 30 frames, so an overlay that leaks into the brows or tail for a
        // single frame fails. The brow must match exactly, while the tail may sway between -40 and
        // -20.
        for (var i = 0; i < 30; i++)
        {
            Frames(1);
            openings.Add(pet.Rig.pose.Open);
            Assert.Equal(1f, pet.Rig.pose.BrowAngle);
            Assert.Equal(-30f, pet.Rig.pose.Tail, 10f);
        }

        // The mouth chatters while the sad eyes and drooping tail stay the base layer's.
        Assert.True(openings.Max() - openings.Min() > 0.2f);
    }

    [Fact]
    public void EarsTrailAJumpInPoseSwingPastItAndSettle()
    {
        var pet = Pet("Normal_Iddle");
        Frames(30);
        pet.Animator.Play("Sad_Iddle", 0, 0f);
        var lags = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            Frames(1);
            // The lag is the drawn ear angle minus the angle the animator asks for now. With a
            // target of 40 and an ear drawn at 25 it is -15, so negative means hanging back and
            // positive means swung past.
            lags.Add(pet.Rig.pose.EarL - pet.Rig.SampleAnimator().EarL);
        }

        // Sad ears droop outward (a larger angle): at first they hang back, then they swing past.
        Assert.True(lags[0] < -10f, $"lag {lags[0]}");
        Assert.True(lags.Max() > 2f, $"no overshoot, the most was {lags.Max()}");
        // The last of the 90 frames must be within 2 of the target, so a swing that keeps going
        // fails.
        Assert.InRange(lags[^1], -2f, 2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePetBlinksEveryFewSecondsUnlessTold(bool blinkEnabled)
    {
        var pet = Pet();
        pet.Rig.blinkEnabled = blinkEnabled;
        var blinks = 0;
        var shut = false;
        for (var i = 0; i < 30 * 13; i++)
        {
            Frames(1);
            var now = pet.Rig.pose.LidL > 0.7f;
            // Only the change from open to shut counts. Lids at 0.2, 0.8, 0.9, 0.1 make one blink,
            // however many frames they stay down.
            blinks += now && !shut ? 1 : 0;
            shut = now;
        }

        // With blinking off the range becomes 0 to 0, so a single blink fails.
        Assert.InRange(blinks, blinkEnabled ? 2 : 0, blinkEnabled ? 5 : 0);
    }

    [Fact]
    public void EyesGlideTowardWhatThePetLooksAtAndTheHeadTurnsWithThem()
    {
        var pet = Pet("Empty");
        pet.Rig.lookAt = new Vector2(1f, 0f);
        Frames(1);
        var first = pet.Rig.pose.LookX;
        Frames(30);
        // One frame must move the eyes part of the way: staying at 0 fails, and so does jumping to
        // 1.
        Assert.InRange(first, 0.05f, 0.6f);
        Assert.InRange(pet.Rig.pose.LookX, 0.95f, 1.05f);
        // The test sets only lookAt, so the turn of the head has to follow from the gaze.
        Assert.True(pet.Rig.pose.Turn > 0.2f);
    }

    [Fact]
    public void TalkingHoldsTheMouthWhereTheVoiceSays()
    {
        var pet = Pet("Sad_Iddle");
        pet.Rig.mouthOpen = 0.8f;
        Frames(1);
        Assert.Equal(0.8f, pet.Rig.pose.Open);
        // A negative opening is not drawn as such: one frame later the mouth is at exactly 0, so
        // it returns to the sad pose's closed mouth without easing.
        pet.Rig.mouthOpen = -1f;
        Frames(1);
        Assert.Equal(0f, pet.Rig.pose.Open);
    }

    [Fact]
    public void FoodBitsSitOnTheTeethAndShowOnlyWhenTheMouthIsOpen()
    {
        var pet = Pet("Eat_Start");
        foreach (var leaf in pet.Leafs)
        {
            // The bits stay active to the end of the test, so whether they show is decided by
            // opacity alone.
            leaf.SetActive(true);
        }

        Frames(30);
        Recorder.Render();
        var shape = pet.Leafs[1].GetComponent<PolygonShape>()!;
        Assert.Equal(1f, shape.opacity, 0.01f);

        // Mouth height on a 4.2 units tall pet standing at -2: about 2.3 units up.
        var at = pet.Leafs[1].transform.position;
        Assert.InRange(at.X, -0.4f, 0.4f);
        Assert.InRange(at.Y, -2f + 1.8f, -2f + 2.7f);

        // Changing to a state with a closed mouth must bring the opacity to exactly 0 although the
        // objects are still active.
        pet.Animator.Play("Normal_Iddle", 0, 0f);
        Frames(12);
        Recorder.Render();
        Assert.Equal(0f, shape.opacity);
    }

    [Fact]
    public void ASteadyFrameOfThePetInAllItsLooksAllocatesNothing()
    {
        var pet = Pet("TalkIddle");
        var sets = pet.TexSets;
        // Dirt, ice, birthday textures, a hue shift and a half-weighted overlay layer are all put
        // on together, so the measured frames run through the drawing of these looks at once.
        pet.Meshes[0].material.SetTexture(PetShader.IceDirty, sets[PetLooks.Dirt]);
        pet.Meshes[0].material.SetFloat(PetShader.FaceIceDirty, 0.7f);
        pet.Meshes[1].material.SetTexture(PetShader.IceDirty, sets[PetLooks.Ice]);
        pet.Meshes[1].material.SetFloat(PetShader.FaceIceDirty, 0.8f);
        pet.Meshes[0].material.SetTexture(PetShader.Fur, sets[PetLooks.Birthday]);
        pet.Meshes[2].material.SetFloat(PetShader.Hue, 0.3f);
        pet.Meshes[3].material.SetTexture(PetShader.Eye, sets[PetLooks.Birthday]);
        pet.Meshes[4].material.SetFloat(PetShader.FaceIceDirty, 0.5f);
        pet.Meshes[6].material.SetTexture(PetShader.BaseMap, sets[PetLooks.Birthday]);
        pet.Meshes[1].materials[1].SetTexture(PetShader.Sample, sets[PetLooks.Birthday]);
        foreach (var leaf in pet.Leafs)
        {
            leaf.SetActive(true);
        }

        pet.Animator.SetLayerWeight(1, 0.5f);
        pet.Animator.Play("CheckIddle", 1, 0f);
        // Warm-up: one-time allocations, such as lists growing and caches filling, must happen
        // before the count starts.
        for (var i = 0; i < 60; i++)
        {
            Frames(1);
            Recorder.Render();
        }

        // The counter covers the current thread only, so the frames and their rendering have to
        // run on the test's thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 90; i++)
        {
            Frames(1);
            Recorder.Render();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result: a frame that drew no images could pass the allocation
        // check without proving anything.
        Assert.NotEmpty(Recorder.Images);
    }
}
