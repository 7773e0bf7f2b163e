/*
 * Starts a chosen boss fight straight from the menu and gives tests the means to steer and inspect
 * it. Play edits the stage definitions, starts the duel and hands the running GameDriver to the
 * test's script. The extension members hold no state: they read the live boss, session and effects
 * anew at each call, so a value may differ from one frame to the next. Daze, LoseToTrack and
 * ClearMinions act without waiting and leave that to the script.
 */
namespace Corvane.Pallor.WholeGame.Tests.Bosses;

/// <summary>A real fight on a bare track, and what its tests look at.</summary>
internal static class Duel
{
    public static void Play(
        EpisodeEnum episode,
        Action<GameDriver> script,
        EpisodeStageEnum stage = EpisodeStageEnum.STAGE_1,
        Action<BossBehaviourPatternStageDefinitionVO>? editStage = null
    ) =>
        TestDevice.PlayFromMenu(game =>
        {
            // The edit must come before StartDuel, so that the fight begins with it. It is applied
            // to the pattern stages of all bosses, so a script need not look up the one being
            // played.
            foreach (
                var entry in game.App.AppDataVO.GameDefinition.BossDefinitions.SelectMany(boss =>
                    boss.BossBehaviourPatternStageDefinitions
                )
            )
                editStage?.Invoke(entry);
            script(game.StartDuel(episode, stage));
        });

    /// <summary>Timings may be a few frames late, as each step of a chain starts on a frame.</summary>
    public static void AssertAbout(double expected, double actual, double tolerance = 0.1) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    extension(GameDriver game)
    {
        // Only the boss's own damage and that of its projectiles are summed; a type with no entry
        // yet counts as zero.
        public int DamageTaken =>
            game.Run.GameSessionVO.DamageMap.GetValueOrDefault(DamageEnum.BOSS)
            + game.Run.GameSessionVO.DamageMap.GetValueOrDefault(DamageEnum.BOSS_PROJECTILE);
        public Animator BossBody =>
            game.Boss.GetComponentsInChildren<Animator>().Single(animator => animator.SceneObject.Tag == Boss.TAG_BODY);
        public string BossClip => game.BossBody.GetState().Name;
        public float BossYaw => Maths.DeltaAngle(0, game.Boss.Orientation.LocalEulerAngles.Y);
        public BossInPlayStateEnum PlayState => game.Boss.BossSessionVO.InPlayState;
        public List<Effect> Markers => game.Effects(EffectConstants.ID_BOSS_TELEGRAPH_TARGET);
        public List<Projectile> Shots => game.Actors<Projectile>(ActorTypeEnum.PROJECTILE);

        /// <summary>Leaves out a utensil that has landed, which lies there until the boss kicks it away.</summary>
        public bool HasLiveShot => game.Shots.Exists(shot => shot.ProjectileSessionVO.WillCauseDamage);
        public bool IsAnyVolumeOn => game.Boss.BossCollisionRig.GetComponentInChildren<Collider>() != null;
        public List<Minion> Minions => game.Run.GameplayDirector.ActiveMinions();

        /// <summary>The cards pause the run as they begin.</summary>
        public bool ShowsCards => GameTimer.Instance.DeltaTimeModifier == 0;

        public double SecondsUntil(Func<bool> condition, double patience = 30)
        {
            var start = game.Host.Clock.Seconds;
            game.WaitUntil(condition, patience);
            return game.Host.Clock.Seconds - start;
        }

        public void PauseFor(double seconds)
        {
            InputManager.Instance.DispatchGamePaused();
            game.Wait(seconds);
            InputManager.Instance.DispatchGameResumed();
        }

        public void Daze() =>
            game.Run.GameSessionVO.ActivateAbility(
                game.Run.GameSessionVO.Definition.GetAbilityDefinitionByType(AbilityTypeEnum.DAZE)
            );

        // One hit point is left so that a single hit is enough. The danger appears two units
        // ahead, so the caller still has to wait for the runner to reach it.
        public void LoseToTrack()
        {
            var runner = game.Run.Character;
            runner.CharacterSessionVO.CurrentHitPoints = 1;
            game.Run.GameplayDirector.Items.HandleOnSpawnDanger(runner.VirtualPosition + Vector3.Forward * 2);
        }

        public void ClearMinions() => game.Minions.ForEach(minion => minion.Cull());

        /// <summary>Waits for the last attack's shots to land, which they must before the next attack begins.</summary>
        public void AssertNothingLeftBehind()
        {
            game.WaitUntil(
                () =>
                    !game.HasLiveShot
                    && game.Markers.Count + game.Actors<BeamWeapon>(ActorTypeEnum.BOSS_BEAM_WEAPON).Count == 0,
                6
            );
            // Read once, right after the wait, so attack, collision volumes and height must have
            // settled by the time the last marker is gone.
            Assert.Null(game.Boss.ActiveAttack);
            Assert.False(game.IsAnyVolumeOn);
            Assert.Equal(0, game.Boss.VirtualPositionY);
            // Only sounds on an endless loop count; a one-shot clip that is still ringing out
            // passes.
            Assert.DoesNotContain(
                game.FindAll<AudioElement>(),
                sound =>
                    sound is { IsPlaying: true, Loops: AudioElement.INFINITE_LOOPS, ClipKey: { } key }
                    && (key.Contains("Attack") || key.Contains("EyeBeam") || key.Contains("Barrel"))
            );
        }
    }
}
