using System.Diagnostics;

namespace Corvane.Pallor.Playtest;

/// <summary>Measures the heaviest fight of each episode and prints the worst figure of each kind.</summary>
internal static class Bench
{
    private const int WARM_UP_SECONDS = 40;
    private const int SIMULATED_FRAMES = 3600;
    private const int DRAWN_FRAMES = 900;
    private const int MENU_ROUNDS = 20;
    private const int ENDURANCE_MINUTES = 30;

    private static readonly EpisodeEnum[] s_Episodes = Enum.GetValues<EpisodeEnum>();

    /// <param name="only">The groups to measure: speed, drawing or memory. None measures all.</param>
    public static void Run(string[] only)
    {
        foreach (
            var (group, measure) in new (string, Action)[]
            {
                ("memory", MeasureMemory),
                ("speed", MeasureSpeed),
                ("drawing", MeasureDrawing),
            }
        )
        {
            if (only.Length == 0 || only.Contains(group))
                measure();
        }
    }

    private static void MeasureSpeed()
    {
        var simulated = Array.ConvertAll(s_Episodes, episode => Launch(game => Simulate(game, episode)));
        Print("sim_x_realtime", simulated.Min(result => result.Speed));
        Print("alloc_bytes_per_frame", simulated.Max(result => result.Bytes));
        Print("input_frames", Launch(CountInputFrames));
        Print("first_frame_ms", RealProgram.TimeFirstFrame());
    }

    private static void MeasureDrawing()
    {
        var low = Array.ConvertAll(
            s_Episodes,
            episode => Launch(game => Draw(game, episode, isHighQuality: false), draws: true)
        );
        var high = Array.ConvertAll(
            s_Episodes,
            episode => Launch(game => Draw(game, episode, isHighQuality: true), draws: true)
        );
        Print("draw_calls", low.Concat(high).Max(result => result.DrawCalls));
        Print("triangles", low.Concat(high).Max(result => result.Triangles));
        Print("frame_ms_low", low.Max(result => result.Median));
        Print("frame_ms_high", high.Max(result => result.Median));
        Print("frame_p99_over_median", low.Concat(high).Max(result => result.P99 / result.Median));
    }

    private static void MeasureMemory()
    {
        // This comes first of all, while the process has held only this one launch and its server.
        Print("rss_mb", Launch(PeakMemory, draws: true));
        Print("heap_growth_percent", Math.Max(Launch(GrowthOverRounds), Launch(GrowthOverALongRun)));
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.#}"));

    /// <summary>The runner is given so many hit points that a fight lasts as long as it is measured.</summary>
    private static T Launch<T>(Func<GameDriver, T> measure, bool draws = false)
    {
        using var device = new TestDevice();
        device.Server.EditAppData(appData =>
        {
            foreach (var character in appData["GameDefinition"]!["CharacterDefinitions"]!.AsArray())
                character!["BaseHitPoints"] = 1_000_000;
        });
        return device.Launch(game => measure(game.ReachMenu()), new LaunchSetup { Draws = draws });
    }

    private static Pilot WarmUp(GameDriver game, EpisodeEnum episode)
    {
        var pilot = new Pilot(game.JumpToRun(episode, EpisodeStageEnum.DREAD), Skill.Ordinary);
        pilot.Play(WARM_UP_SECONDS);
        return pilot;
    }

    /// <summary>Only the game's own frames count, not the pilot's thinking.</summary>
    private static (double Speed, double Bytes) Simulate(GameDriver game, EpisodeEnum episode)
    {
        var pilot = WarmUp(game, episode);
        var (watch, bytes) = (new Stopwatch(), 0L);
        for (int frame = 0; frame < SIMULATED_FRAMES; frame++)
        {
            pilot.Steer();
            bytes -= GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            game.Step();
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread();
        }

        return (
            (double)SIMULATED_FRAMES / Time.FRAMES_PER_SECOND / watch.Elapsed.TotalSeconds,
            (double)bytes / SIMULATED_FRAMES
        );
    }

    private static (double Median, double P99, int DrawCalls, int Triangles) Draw(
        GameDriver game,
        EpisodeEnum episode,
        bool isHighQuality
    )
    {
        game.App.LocalSettingsVO.IsHighQuality = isHighQuality;
        var pilot = WarmUp(game, episode);
        var renderer = game.Renderer!;
        renderer.WantsFrames = true;
        pilot.Play(seconds: 2);

        double[] times = new double[DRAWN_FRAMES];
        var (drawCalls, triangles) = (0, 0);
        for (int frame = 0; frame < times.Length; frame++)
        {
            pilot.Steer();
            long began = Stopwatch.GetTimestamp();
            game.Step();
            renderer.Finish();
            times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            (drawCalls, triangles) = (Math.Max(drawCalls, renderer.DrawCalls), Math.Max(triangles, renderer.Triangles));
        }

        Array.Sort(times);
        return (times[times.Length / 2], times[times.Length * 99 / 100], drawCalls, triangles);
    }

    /// <summary>The runner never stands still, so the swipe is a jump and what counts is its height.</summary>
    private static int CountInputFrames(GameDriver game)
    {
        var run = game.JumpToRun(EpisodeEnum.PIRATE).Run;
        var runner = run.Character;
        float before = runner.Transform.Position.Y;
        var start = Screen.SafeArea.Center;
        InputQueue.PointerDown(start);
        InputQueue.PointerUp(start + new Vector2(0, Screen.Dpi));
        int began = Time.FrameCount;
        game.WaitUntil(() => runner.Transform.Position.Y > before + 0.001f, seconds: 1);
        return Time.FrameCount - began;
    }

    private static double PeakMemory(GameDriver game)
    {
        foreach (var episode in s_Episodes)
        {
            var pilot = WarmUp(game, episode);
            game.Renderer!.WantsFrames = true;
            pilot.Play(seconds: 3);
            game.Renderer.WantsFrames = false;
            LeaveRun(game);
        }

        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
    }

    private static void LeaveRun(GameDriver game)
    {
        game.App.ExitGameToMainMenu();
        game.WaitFor<ViewMainContent>();
        game.ReachMenu().Wait(seconds: 3);
    }

    private static double GrowthOverRounds(GameDriver game)
    {
        long second = 0;
        for (int round = 1; round <= MENU_ROUNDS; round++)
        {
            new Pilot(game.JumpToRun(EpisodeEnum.PIRATE), Skill.Ordinary).Play(seconds: 15);
            LeaveRun(game);
            if (round == 2)
                second = Heap();
        }

        return 100.0 * (Heap() - second) / second;
    }

    private static double GrowthOverALongRun(GameDriver game)
    {
        var pilot = WarmUp(game, EpisodeEnum.LIBRARY);
        long warm = Heap();
        pilot.Play(ENDURANCE_MINUTES * 60);
        return 100.0 * (Heap() - warm) / warm;
    }

    private static long Heap() => GC.GetTotalMemory(forceFullCollection: true);
}
