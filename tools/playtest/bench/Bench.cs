using System.Diagnostics;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// Measures the heaviest moment of each episode's fights and prints the worst figure of each kind. The lines are
/// explained in docs/measurements.md.
/// </summary>
internal static class Bench
{
    private const int SIMULATED_FRAMES = 3600;
    private const int DRAWN_FRAMES = 600;
    private const int EMPTY_FRAMES = 120;

    /// <summary>
    /// How long a fight is drawn at its heaviest moment before its frames are timed. The moment is reached without
    /// drawing, so the drawing code has only just begun to run, and the runtime compiles it again at full speed only
    /// a few seconds later; a program that has drawn since its menu has long had it so.
    /// </summary>
    private const double PRE_ROLL_SECONDS = 6;
    private const double TUNE_DECODING_SECONDS = 3;
    private const int MENU_ROUNDS = 20;
    private const int ENDURANCE_MINUTES = 30;

    /// <summary>The sizes of the window that are measured: the smallest that is played, and a full-height 1080p screen.</summary>
    public static readonly (int Width, int Height)[] SIZES = [(540, 960), (1080, 1920)];

    private static readonly EpisodeEnum[] s_Episodes = Enum.GetValues<EpisodeEnum>();

    /// <param name="only">The groups to measure: speed, drawing or memory. None measures all.</param>
    /// <param name="program">Where the real program whose memory is measured runs.</param>
    public static void Run(string[] only, RealProgram.Window program)
    {
        foreach (
            var (group, measure) in new (string, Action)[]
            {
                ("memory", () => MeasureMemory(program)),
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
        Print("sim_x_realtime", simulated.Min());
        Print("input_frames", Launch(CountInputFrames));
        Print("first_frame_ms", RealProgram.TimeFirstFrame());
    }

    private static void MeasureDrawing()
    {
        List<DrawnFight> all = [];
        foreach (var (width, height) in SIZES)
        {
            string size = $"{width}x{height}";
            var setup = new LaunchSetup
            {
                Width = width,
                Height = height,
                Draws = true,
            };
            var low = Array.ConvertAll(
                s_Episodes,
                episode => Launch(game => DrawnFight.Measure(game, episode, isHighQuality: false), setup)
            );
            var high = Array.ConvertAll(
                s_Episodes,
                episode => Launch(game => DrawnFight.Measure(game, episode, isHighQuality: true), setup)
            );
            all.AddRange(low);
            all.AddRange(high);

            Print($"empty_frame_ms_{size}", Median([.. low.Concat(high).Select(fight => fight.EmptyMedian)]));
            Print($"picture_{size}", low.Concat(high).Min(fight => fight.Picture));
            foreach (var (quality, fights) in new[] { ("low", low), ("high", high) })
            {
                var worst = fights.MaxBy(fight => fight.Median)!;
                Print($"frame_ms_{quality}_{size}", worst.Median, worst.Episode);
                Print($"frame_{quality}_{size}_over_empty", worst.Median / worst.EmptyMedian, worst.Episode);
            }
        }

        var jittery = all.MaxBy(fight => fight.P99 / fight.Median)!;
        Print("frame_p99_over_median", jittery.P99 / jittery.Median, jittery.Episode);
        Print("alloc_bytes_per_frame", all.Max(fight => fight.BytesPerFrame));
        Print("draw_calls", all.Max(fight => fight.DrawCalls));
        Print("triangles", all.Max(fight => fight.Triangles));
        var making = all.MaxBy(fight => fight.FramesMakingAssets)!;
        Print("frames_making_assets", making.FramesMakingAssets, making.Episode);
    }

    private static void MeasureMemory(RealProgram.Window program)
    {
        foreach (var (width, height) in SIZES)
        {
            foreach (var (name, value) in RealProgram.MeasureMemoryAfterFights(program, width, height))
                Print(name.Replace("_mb", $"_mb_{width}x{height}", StringComparison.Ordinal), value);
        }
        Print("heap_growth_percent", Math.Max(Launch(GrowthOverRounds), Launch(GrowthOverALongRun)));
    }

    private static void Print(string name, double value, EpisodeEnum? worst = null) =>
        Console.WriteLine(
            FormattableString.Invariant($"{name}: {value:0.#}") + (worst is { } episode ? $"  ({episode})" : "")
        );

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    /// <summary>
    /// The runner is given so many hit points that a fight lasts as long as it is measured. Music and effects are
    /// mixed and played as in the program.
    /// </summary>
    public static T Launch<T>(Func<GameDriver, T> measure, LaunchSetup? setup = null)
    {
        using var device = new TestDevice();
        device.Server.EditAppData(appData =>
        {
            foreach (var character in appData["GameDefinition"]!["CharacterDefinitions"]!.AsArray())
                character!["BaseHitPoints"] = 1_000_000;
        });
        return device.Launch(game => measure(game.ReachMenu()), (setup ?? new()) with { PlaysSound = true });
    }

    /// <summary>Only the game's own frames count, not the pilot's thinking.</summary>
    private static double Simulate(GameDriver game, EpisodeEnum episode)
    {
        var fight = HeaviestMoment.Reach(game, episode);
        // The fight's tune is decoded on a thread of its own as it starts, well ahead of play, but not of a clock that
        // runs many times faster: the frames would wait for it. What is measured is the frames' own work.
        Thread.Sleep(TimeSpan.FromSeconds(TUNE_DECODING_SECONDS));
        var watch = new Stopwatch();
        for (int frame = 0; frame < SIMULATED_FRAMES; frame++)
        {
            fight.Steer();
            watch.Start();
            game.Step();
            watch.Stop();
        }

        return (double)SIMULATED_FRAMES / Time.FRAMES_PER_SECOND / watch.Elapsed.TotalSeconds;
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
        var fight = HeaviestMoment.Reach(game, EpisodeEnum.LIBRARY);
        long warm = Heap();
        for (int frame = 0; frame < ENDURANCE_MINUTES * 60 * Time.FRAMES_PER_SECOND; frame++)
        {
            fight.Steer();
            game.Step();
        }
        return 100.0 * (Heap() - warm) / warm;
    }

    private static long Heap() => GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>
    /// Frames of one fight, each timed from its start to the end of the swap, with an empty frame to compare, and the
    /// picture's mean size in them as a share of the window's.
    /// </summary>
    private sealed record DrawnFight(
        EpisodeEnum Episode,
        double Median,
        double P99,
        double EmptyMedian,
        double BytesPerFrame,
        int DrawCalls,
        int Triangles,
        double Picture,
        int FramesMakingAssets
    )
    {
        public static DrawnFight Measure(GameDriver game, EpisodeEnum episode, bool isHighQuality)
        {
            game.App.LocalSettingsVO.IsHighQuality = isHighQuality;
            var fight = HeaviestMoment.Reach(game, episode);
            var window = game.Window!;
            var renderer = window.Renderer;
            renderer.WantsFrames = true;
            for (int frame = 0; frame < PRE_ROLL_SECONDS * Time.FRAMES_PER_SECOND; frame++)
            {
                fight.Steer();
                game.Step();
            }

            double[] times = new double[DRAWN_FRAMES];
            var (drawCalls, triangles, bytes, picture, making) = (0, 0, 0L, 0.0, 0);
            for (int frame = 0; frame < times.Length; frame++)
            {
                fight.Steer();
                int made = renderer.AssetsMade;
                bytes -= GC.GetTotalAllocatedBytes(precise: true);
                long began = Stopwatch.GetTimestamp();
                game.Step();
                renderer.Finish();
                times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                bytes += GC.GetTotalAllocatedBytes(precise: true);
                making += renderer.AssetsMade > made ? 1 : 0;
                (drawCalls, triangles, picture) = (
                    Math.Max(drawCalls, renderer.DrawCalls),
                    Math.Max(triangles, renderer.Triangles),
                    picture + Math.Min(renderer.PictureScale, renderer.InterfaceScale) / DRAWN_FRAMES
                );
            }

            Array.Sort(times);
            return new(
                episode,
                times[times.Length / 2],
                times[times.Length * 99 / 100],
                TimeEmptyFrames(window),
                (double)bytes / DRAWN_FRAMES,
                drawCalls,
                triangles,
                picture,
                making
            );
        }

        /// <summary>A frame that only clears the picture and shows it: the least that a frame of this size costs.</summary>
        private static double TimeEmptyFrames(GameWindow window)
        {
            var empty = new DrawList();
            empty.Passes.Add(
                new RenderPass
                {
                    Viewport = new Rect(0, 0, window.Display.Width, window.Display.Height),
                    ClearColor = Color.Black,
                }
            );
            double[] times = new double[EMPTY_FRAMES];
            for (int frame = 0; frame < times.Length; frame++)
            {
                long began = Stopwatch.GetTimestamp();
                window.Renderer.Draw(empty);
                window.Present();
                window.Renderer.Finish();
                times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            }
            return Bench.Median(times);
        }
    }
}
