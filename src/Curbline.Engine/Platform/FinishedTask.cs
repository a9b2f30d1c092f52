using System.Diagnostics.CodeAnalysis;

namespace Curbline.Engine.Platform;

/// <summary>Reads the outcome of a task a frame has seen finish, so no frame ever blocks on one still running.</summary>
public static class FinishedTask
{
    /// <summary>The task's result, or its own failure rethrown as it was; throws if the task is still running.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Reads only a task that has finished, which never blocks.")]
    public static T ResultOf<T>(Task<T> task)
    {
        if (!task.IsCompleted) throw new InvalidOperationException("Only a finished task can be read without blocking the frame.");
        return task.GetAwaiter().GetResult();
    }
}
