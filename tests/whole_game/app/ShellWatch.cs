namespace Corvane.Pallor.WholeGame.Tests.App;

/// <summary>What the shell's tests listen to: analytics, music and the scene's roots.</summary>
internal static class ShellWatch
{
    extension(GameDriver game)
    {
        /// <summary>The keys of the music tracks that are sounding.</summary>
        public string[] Music =>
            [
                .. game.FindAll<AudioElement>()
                    .Where(sound => sound is { IsPlaying: true, Group.GroupKey: AudioConstants.GROUP_MUSIC })
                    .Select(sound => sound.ClipKey!),
            ];

        /// <summary>The labels of the message's buttons from left to right, each after its colour.</summary>
        public string[] MessageButtons =>
            [
                .. game.FindAll<ErrorGenericButton>()
                    .Select(button => $"{button.Name[nameof(ErrorGenericButton).Length..]} {button.Lbl.Text}"),
            ];

        /// <summary>From now on, the names of the analytics events gather in the returned list.</summary>
        public List<string> RecordEvents()
        {
            var recorder = new EventRecorder();
            OnlineServices.Current = OnlineServices.Current with { Analytics = recorder };
            return recorder.Names;
        }

        public AbstractContentController? ScreenIn(string group) =>
            PallorApplication.Existing?.ContentManager.GetContentGroup(group)!.ActiveController;

        /// <summary>Waits for a restart that has been asked for to bring up a new application.</summary>
        public GameDriver AwaitRestart()
        {
            var old = game.App;
            game.WaitUntil(() => PallorApplication.Existing is { } app && app != old);
            return game;
        }

        public ModalPauseContent Pause()
        {
            game.TapUntil(game.WaitFor<ViewGameContent>().PauseBtn, () => game.Find<ModalPauseContent>() is not null);
            return game.WaitForPlayIn<ModalPauseContent>();
        }
    }

    private sealed class EventRecorder : IAnalyticsService
    {
        public List<string> Names { get; } = [];

        public bool LimitUserTracking { get; set; }

        public void SendCustomEvent(string name, IReadOnlyDictionary<string, object?> parameters) => Names.Add(name);
    }
}
