/*
 * Runs SamplerScene twice over: headless, to show that a seed fixes the outcome, and in a desktop
 * window on a virtual X display, where xdotool plays the user. In the window test, Hand starts its
 * queued scripts from the game's own Update, PauseRecorder notes what the window's hiding causes,
 * and QuitWhen ends the loop once the typing has arrived or time has run out. Only then are the
 * picture, the sound file and the log examined.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop.Tests;

public sealed class SamplerSceneTests
{
    /// <summary>
    /// Bounds the wait in the window test, so that a step which never becomes ready ends in failed
    /// assertions and not in a hang.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_same_seed_steps_to_the_same_scene()
    {
        // Each call has its own host, disposed before the next begins, so the two runs share no
        // scene. The gem turns alike under any seed; it is the particle's position that tells
        // seeds 1 and 2 apart.
        static (Quaternion, Vector3) Play(int seed)
        {
            using var host = new HeadlessHost(services => services with { RandomSeed = seed });
            var scene = new SamplerScene();
            host.Wait(2);
            // Room for a single particle is enough to compare the runs.
            var oldest = new Particle[1];
            scene.Sparks.GetParticles(oldest);
            return (scene.Gem.Rotation, oldest[0].Position);
        }

        Assert.Equal(Play(1), Play(1));
        Assert.NotEqual(Play(1), Play(2));
    }

    [Fact]
    public void In_a_real_window_it_is_seen_heard_typed_into_and_scrolled_also_after_a_resize_and_rests_while_hidden()
    {
        // In CI the test is not skipped, so a missing tool fails there and does not pass
        // unnoticed.
        Assert.SkipUnless(
            GlStage.IsInCi || File.Exists("/usr/bin/Xvfb") && File.Exists("/usr/bin/xdotool"),
            "Needs Xvfb and xdotool."
        );
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        string sound = Path.Combine(folder.FullName, "sound.raw");
        using Process server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1200x1000x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        try
        {
            // Blocks until the server has written its number, which it does once it accepts
            // connections.
            string display = $":{server.StandardOutput.ReadLine()}";
            // The display and the hints must be set before the host starts SDL, which reads them
            // when it opens its video and audio drivers. The disk driver writes the sound to a
            // file in place of a device.
            SDL_setenv_unsafe("DISPLAY", display, 1);
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, sound);

            using (
                var host = new DesktopHost(
                    LaunchOptions.Parse(["--data-dir", folder.FullName, "--window", "540x960", "--offline"])!
                )
            )
            {
                var scene = new SamplerScene();
                var background = new SceneObject("Background").AddComponent<PauseRecorder>();
                // Each step waits for the game to show what it needs, however late its frames come. At two thirds of
                // the size, the smallest that the window allows, and in a wider window, the picture lies from x 320
                // to 680.
                var hand = new SceneObject("Hand").AddComponent<Hand>();
                hand.Display = display;
                hand.Then("search --sync --onlyvisible --name ^Pallor$");
                hand.Then("windowfocus --sync WINDOW windowsize --sync WINDOW 1000 640");
                // Presses over the list, moves up by 80 pixels and lets go, in steps of their own
                // so that the game has frames in between to see the drag.
                hand.Then("mousemove --window WINDOW 500 533 mousedown 1");
                hand.Then("mousemove_relative -- 0 -80");
                hand.Then("mouseup 1");
                hand.Then("windowunmap --sync WINDOW sleep 1 windowmap --sync WINDOW windowfocus --sync WINDOW");
                // The middle of the 1000 by 640 window is where the input field lies. The click
                // waits for both notices, pause and resume, and for the focus, or it could fall on
                // a window that is not yet back.
                hand.Then(
                    "mousemove --window WINDOW 500 320 click 1",
                    () => background.Notices.Count == 2 && background.HasFocus
                );
                // The x is typed and deleted again, so "Hi" proves that BackSpace arrives as well
                // as letters.
                hand.Then("key --window 0 H i x BackSpace", () => scene.Field.IsFocused);
                var watch = Stopwatch.StartNew();
                // Runs out of patience as well as of steps; the assertions below tell which it
                // was.
                new SceneObject("Watch").AddComponent<QuitWhen>().IsDone = () =>
                    hand.IsDone && scene.Field.Text == "Hi" || watch.Elapsed > s_Patience;
                host.Run();
                hand.Stop();

                // Taken while the host is still alive, since its device holds the picture.
                Texture picture = Graphics.CaptureScreen();
                Assert.Equal("Hi", scene.Field.Text);
                Assert.Equal([true, false], background.Notices.Select(notice => notice.IsPaused));
                // An equal frame count at pause and resume shows that no frame ran while the
                // window was hidden.
                Assert.Equal(background.Notices[0].Frame, background.Notices[1].Frame);
                Assert.True(scene.List.VerticalNormalizedPosition < 0.9f, "The list should have been dragged.");
                Assert.NotEqual(Quaternion.Identity, scene.Gem.Rotation);
                Assert.True(picture.GetPixel(400, 710) is { R: > 0.5f, G: < 0.3f }, "The gem should be on the right.");
                // The background's green is 0x16 / 255, about 0.09, and that of the sparks 0xC9 /
                // 255, about 0.79, so 0.3 tells them apart.
                Assert.True(picture.GetPixel(159, 710).G > 0.3f, "The sparks should be on the left.");
            }

            // Read after the host is disposed, which ends the writing. Silence would be all zero
            // bytes.
            Assert.Contains(File.ReadAllBytes(sound), sample => sample != 0);
            Assert.DoesNotContain(" ERROR: ", File.ReadAllText(Path.Combine(folder.FullName, "device", "pallor.log")));
        }
        finally
        {
            // The device is static and outlives the host, so a headless one is put back for the
            // tests that follow.
            Graphics.Device = new HeadlessRenderer();
            server.Kill();
            folder.Delete(recursive: true);
        }
    }

    private sealed class PauseRecorder : Component
    {
        public List<(bool IsPaused, int Frame)> Notices { get; } = [];

        public bool HasFocus { get; private set; }

        protected override void OnApplicationPause(bool isPaused) => Notices.Add((isPaused, Time.FrameCount));

        protected override void OnApplicationFocus(bool hasFocus) => HasFocus = hasFocus;
    }

    /// <summary>
    /// A person at the window: each step is an xdotool script, started once the last one has ended and what the step
    /// needs has held for a few frames, so that the game has taken in what came before. WINDOW in a script stands for
    /// the window that the first step found.
    /// </summary>
    private sealed class Hand : Component
    {
        private const int SETTLING_FRAMES = 2;

        private readonly Queue<(string Script, Func<bool> IsReady)> m_Steps = new();
        private Process? m_Running;
        private string m_Window = "";
        private int m_ReadyFrames;

        public string Display { get; set; } = "";

        /// <summary>
        /// False before the first script starts and again after Stop, as both leave m_Running null.
        /// </summary>
        public bool IsDone => m_Steps.Count == 0 && m_Running is { HasExited: true };

        public void Then(string script, Func<bool>? isReady = null) =>
            m_Steps.Enqueue((script, isReady ?? (() => true)));

        public void Stop()
        {
            if (m_Running is { HasExited: false })
                m_Running.Kill();
            m_Running?.Dispose();
            m_Running = null;
        }

        protected override void Update()
        {
            // One script at a time: nothing happens while the last one runs or when no step is
            // left.
            if (m_Running is { HasExited: false } || !m_Steps.TryPeek(out var step))
                return;
            // The first script has ended by now, so its output is complete and the read does not
            // wait. The id is kept for all later steps.
            if (m_Running != null && m_Window.Length == 0)
                m_Window = m_Running.StandardOutput.ReadLine() ?? "";
            // Counts ready frames in a row. A single frame that is not ready sets it back to 0, so
            // ready, not ready, ready, ready starts the script on the fourth frame.
            m_ReadyFrames = step.IsReady() ? m_ReadyFrames + 1 : 0;
            if (m_ReadyFrames < SETTLING_FRAMES)
                return;

            m_Steps.Dequeue();
            m_ReadyFrames = 0;
            m_Running?.Dispose();
            m_Running = Process.Start(
                new ProcessStartInfo("xdotool", step.Script.Replace("WINDOW", m_Window, StringComparison.Ordinal))
                {
                    RedirectStandardOutput = true,
                    Environment = { ["DISPLAY"] = Display },
                }
            );
        }
    }

    private sealed class QuitWhen : Component
    {
        public Func<bool> IsDone { get; set; } = () => false;

        protected override void Update()
        {
            if (IsDone())
                Runtime.Quit();
        }
    }
}
