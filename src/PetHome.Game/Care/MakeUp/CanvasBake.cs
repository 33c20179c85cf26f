using PetHome.Engine;

namespace PetHome.Game.Care.MakeUp;

/// <summary>
/// The make-up canvas written to its file off the frame: a worker encodes the PNG and replaces the file
/// atomically, the previous picture kept as its backup, so a quit or a crash in the middle leaves the old
/// picture or the new one, never a torn file. The canvas must not be painted while a bake runs (the painter
/// pauses while it is saving). A driven run waits for it as for a frame's work.
/// </summary>
public sealed class CanvasBake : IBackgroundWork
{
    private Task<bool>? task;

    /// <summary>A bake has been handed to the worker and is not done yet.</summary>
    public bool Running => task is { IsCompleted: false };

    /// <summary>Whether the last finished bake reached the disk.</summary>
    public bool Landed => task is { IsCompletedSuccessfully: true, Result: true };

    /// <summary>Encodes <paramref name="canvas"/> and writes it as <paramref name="file"/> in the data folder, on a worker.</summary>
    public void Start(Texture canvas, string file)
    {
        Finish();
        task = Task.Run(() => PersistentFiles.WriteAllBytes(file, Png.Encode(canvas)));
    }

    /// <summary>Waits for the bake under way (at quit, where no frame is left to hold).</summary>
    public void Finish()
    {
        try
        {
            task?.Wait();
        }
        catch (AggregateException e)
        {
            Log.Error($"The make-up picture could not be saved: {e.InnerException?.Message}");
        }
    }

    public bool WaitIdle(TimeSpan timeout)
    {
        try
        {
            return task?.Wait(timeout) ?? true;
        }
        catch (AggregateException)
        {
            return true;
        }
    }
}
