using System.Diagnostics;

namespace DeepDrill.Core;

// Game time: ordinary frames, and the catch-up that simulates a long span (a stall, a time skip, an absence) in chunks.
public sealed partial class Game
{
    private const float MinSmallTimeStep = 0.25f;
    private const float DroppedRemainder = 0.1f;
    private const float NetWorthCheckSpan = 60;

    /// <summary>Seconds. A span this long is caught up, in chunks of this length unless the table says otherwise.</summary>
    internal float smallTimeStep = 1;
    internal int chunksPerFrame = 100;
    internal List<TimeChunk> timeChunks = [];

    private bool isPaused;
    private double largeFrameTimeLeft;
    private float queuedTime;
    private IEnumerator<Wait>? catchUpSteps;
    private FrameTask? catchUpTask;

    public bool IsProcessingLargeFrame { get; private set; }

    /// <summary>Seconds that the running catch-up has yet to simulate.</summary>
    internal double CatchUpTimeLeft => IsProcessingLargeFrame ? largeFrameTimeLeft + queuedTime : 0;

    /// <summary>Advances the model by that many seconds: at once, or over the next frames when the span is long.</summary>
    public void UpdateGameFrame(float deltaTime)
    {
        GameData.statistics.AddGameTime(deltaTime);
        GameData.playerLevel.Update();
        GameData.dailyReward.Update();
        GameData.storeDiscounts.Update();
        GameData.adRewards.Update();
        GameData.userReportLimiter.Update();
        Simulate(deltaTime);
    }

    /// <summary>A time skip that the player has bought.</summary>
    public void TimeWarp(float time)
    {
        if (IsInitialized && IsSaveLoaded && !IsProcessingLargeFrame)
            UpdateGameFrame(time);
        else
            Log.Error($"ERROR! GAME! TimeWarp. IsInitialized? {IsInitialized}, isPaused?{IsProcessingLargeFrame}");
    }

    /// <summary>Also halts a running catch-up; <see cref="ResumeGame"/> takes up its rest.</summary>
    public void PauseGame()
    {
        if (isPaused)
            return;
        isPaused = true;
        catchUpTask?.Stop();
        (largeFrameTimeLeft, queuedTime) = (CatchUpTimeLeft, 0);
        IsProcessingLargeFrame = false;
    }

    public void ResumeGame()
    {
        if (!isPaused)
            return;
        isPaused = false;
        if (!IsInitialized || IsProcessingLargeFrame || largeFrameTimeLeft <= 0)
            return;

        // The game clock has counted the whole span already.
        var rest = (float)largeFrameTimeLeft;
        largeFrameTimeLeft = 0;
        Simulate(rest);
    }

    /// <summary>Runs the rest of a catch-up within this call, for when no more frames are coming.</summary>
    internal void FinishCatchUp()
    {
        while (IsProcessingLargeFrame)
            catchUpSteps!.MoveNext();
    }

    protected override void OnFrame()
    {
        if (IsReady)
            UpdateGameFrame(Clock.FrameTime);
    }

    private static void UpdateMines(float time)
    {
        var mines = GameData.mineManager.Data;
        for (var i = 0; i < mines.Count; i++)
        {
            if (mines[i].MineState == EMineState.Active)
                mines[i].AddTime(time);
        }
    }

    private static void UpdateActiveManufacturedItems(float time)
    {
        var entries = ActiveManufacturedItem.All;
        for (var i = 0; i < entries.Count; i++)
            entries[i].AddTime(time);
    }

    private void ValidateTimeSteps()
    {
        smallTimeStep = Math.Max(smallTimeStep, MinSmallTimeStep);
        timeChunks.Sort((a, b) => a.triggerTime.CompareTo(b.triggerTime));
    }

    private void Simulate(float time)
    {
        if (time < smallTimeStep)
        {
            GameData.boostersPageManager.Update(time);
            UpdateMines(time);
            UpdateActiveManufacturedItems(time);
        }
        else if (IsProcessingLargeFrame)
        {
            // No time may be lost: this span follows the one that is running.
            Log.Error("ERROR: GAME: UpdateLargeFrame: CALLED WHEN ALREADY RUNNING!!!");
            queuedTime += time;
        }
        else
        {
            catchUpSteps = UpdateLargeFrame(time);
            catchUpTask = StartTask(catchUpSteps);
        }
    }

    private IEnumerator<Wait> UpdateLargeFrame(float deltaTime)
    {
        var started = Stopwatch.GetTimestamp();
        var chunk = GetChunkLength(deltaTime);
        var frames = 1;
        IsProcessingLargeFrame = true;
        largeFrameTimeLeft = deltaTime;
        try
        {
            for (var steps = 1; largeFrameTimeLeft > DroppedRemainder;)
            {
                // The boosters come last, so that one that runs out within a chunk still applies to it.
                var step = (float)Math.Min(largeFrameTimeLeft, chunk);
                UpdateMines(step);
                UpdateActiveManufacturedItems(step);
                GameData.boostersPageManager.Update(step);
                largeFrameTimeLeft -= step;

                if (++steps <= chunksPerFrame)
                    continue;
                steps = 0;
                frames++;
                yield return Wait.NextFrame;
            }

            if (deltaTime > NetWorthCheckSpan)
                GameData.statistics.CheckNetWorthAnalytic();
        }
        finally
        {
            // An error must not leave the game catching up, and so unsaved, for good.
            largeFrameTimeLeft = 0;
            IsProcessingLargeFrame = false;
        }

        var milliseconds = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"UpdateGameFrame LargeTime[{deltaTime:F3}s], ChunkTime[{(long)chunk}s], "
            + $"Chunks[{MathF.Truncate(deltaTime) / chunk}], Frames[{frames}], ProcessTime[{milliseconds}ms]"));

        (var queued, queuedTime) = (queuedTime, 0);
        if (queued > 0)
            Simulate(queued);
    }

    private float GetChunkLength(float span) =>
        timeChunks.FindLast(entry => span > entry.triggerTime) is { } chunking ? span / chunking.splitCount : smallTimeStep;

    /// <summary>A span longer than <paramref name="triggerTime"/> seconds is cut into that many equal chunks.</summary>
    public sealed record TimeChunk(float triggerTime, int splitCount);
}
