/*
 * Holds started tasks in one list, where an ended task stays until the end-of-frame pass removes
 * it, so indexes hold while steps start or stop tasks.
 */
namespace DeepDrill.Engine;

/// <summary>Resumes the running tasks in the order in which they were started.</summary>
internal static class TaskRunner
{
    private static readonly List<FrameTask> tasks = [];

    static TaskRunner() => Runtime.OnShutdown(tasks.Clear);

    public static FrameTask Start(Component starter, IEnumerator<Wait> steps)
    {
        var task = new FrameTask(starter, steps);
        if (starter.IsDestroyed || !starter.Owner.IsActiveInScene)
        {
            task.Stop();
            return task;
        }

        // Listed before its first step, so a StopAll from within that step reaches it.
        tasks.Add(task);
        task.Resume();
        return task;
    }

    public static void StopAll(Component starter)
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].Starter == starter)
                tasks[i].Stop();
        }
    }

    public static void ResumeDueTasks()
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            // A task started during this pass is reached too, but is not due until the frame count
            // rises.
            if (tasks[i].IsDue)
                tasks[i].Resume();
        }
    }

    public static void ResumeAtEndOfFrame()
    {
        for (var i = 0; i < tasks.Count; i++)
        {
            // One started during this pass that waits for the end of the frame still resumes here.
            if (tasks[i].IsDueAtEndOfFrame)
                tasks[i].Resume();
        }

        tasks.RemoveAll(static task => !task.IsRunning);
    }
}
