using System.Text.RegularExpressions;
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using Relay = Corvane.Pallor.Bosses.BossEventActions;

namespace Corvane.Pallor.Content.Packing;

/// <summary>A fight waits for its boss's animation events, so every one must come, once and in order.</summary>
internal sealed class BossClipsCheck : IContentCheck
{
    private const string FINISH = TRIGGER_ATTACK_FINISH;

    // In an attack's pattern each letter is one of these events, and each bar is the next trigger.
    private static readonly Dictionary<string, char> s_AttackEvents = new()
    {
        [nameof(Relay.OnTelegraphLoopStart)] = 'T',
        [nameof(Relay.OnAttackLoopStart)] = 'A',
        [nameof(Relay.OnSpawnProjectile)] = 'S',
        [nameof(Relay.OnThrowProjectile)] = 'W',
        [nameof(Relay.OnAttackComplete)] = 'C',
    };

    private const string LOOPED = @"T\|A\|C";
    private const string THROWN = @"(ST\||TS\||T\|S)WC";

    private static readonly Attack[] s_CommonAttacks =
    [
        new(@"T\|C", TRIGGER_ATTACK_SUMMON_START, FINISH),
        new(THROWN, TRIGGER_ATTACK_THROW_START, FINISH),
    ];

    private static readonly Dictionary<BossEnum, Needs> s_Needs = new()
    {
        [BossEnum.TREASURE_CHEST] = new(
            [
                new(@"T\|AC", TRIGGER_PIRATE_TENTACLE_START, FINISH),
                new(LOOPED, TRIGGER_PIRATE_SHOOTING_START, TRIGGER_PIRATE_SHOOTING_ENTER_ATTACK, FINISH),
                new(LOOPED, TRIGGER_PIRATE_SHOWER_START, TRIGGER_PIRATE_SHOWER_ENTER_ATTACK, FINISH),
            ],
            [BossConstants.SPAWN_ID_TREASURE_CHEST_ARTILLERY_PILLAR],
            [],
            SecondsToLieStill: 1
        ),
        [BossEnum.TAXI_CAB] = new(
            [
                new(@"T\|(SA|AS)\|C", TRIGGER_CITY_ENGINE_START, TRIGGER_CITY_ENGINE_ENTER_ATTACK, FINISH),
                new(@"T\|SC", TRIGGER_CITY_TIRE_START, FINISH),
                new(LOOPED, TRIGGER_CITY_EYEBEAM_START, TRIGGER_CITY_EYEBEAM_ENTER_ATTACK, FINISH),
            ],
            [
                BossConstants.SPAWN_ID_TAXI_CAB_CAR_ENGINE,
                BossConstants.SPAWN_ID_TAXI_CAB_CAR_TIRE,
                CityEyeBeamController.TAXI_CAB_LEFT_EYE_BEAM,
                CityEyeBeamController.TAXI_CAB_RIGHT_EYE_BEAM,
            ],
            [nameof(CityBossEventActions.OnPunchLeft), nameof(CityBossEventActions.OnPunchRight)],
            SecondsToLieStill: 0
        ),
        [BossEnum.SOUP_CAN] = new(
            [
                new(LOOPED, TRIGGER_JUNKYARD_ROLLER_START, TRIGGER_JUNKYARD_ROLLER_ENTER_ATTACK, FINISH),
                new(@"(ST|TS)\|A\|?C", TRIGGER_JUNKYARD_SMASH_START, FINISH, FINISH),
                new(THROWN, TRIGGER_JUNKYARD_JAVELIN_START, FINISH),
            ],
            [BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_SMASH, BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_THROW],
            [nameof(JunkyardBossEventActions.OnSpawnSpoon), nameof(JunkyardBossEventActions.OnHideSpoon)],
            SecondsToLieStill: 0.5f
        ),
        [BossEnum.INKWELL] = new(
            [
                new(@"T\|A\|?C", TRIGGER_LIBRARY_SLASHING_START, FINISH, FINISH),
                new(LOOPED, TRIGGER_LIBRARY_GUNNING_START, TRIGGER_LIBRARY_GUNNING_ENTER_ATTACK, FINISH),
                new(LOOPED, TRIGGER_LIBRARY_ARTILLERY_START, TRIGGER_LIBRARY_ARTILLERY_ENTER_ATTACK, FINISH),
            ],
            [BossConstants.SPAWN_ID_INK_WELL_ARTILLERY],
            [],
            SecondsToLieStill: 0.5f
        ),
    };

    private static readonly string[] s_Hurt = [nameof(Relay.OnGetHitStart), nameof(Relay.OnGetHitComplete)];
    private static readonly string[] s_Angry = [nameof(Relay.OnGetAngryStart), nameof(Relay.OnGetAngryComplete)];
    private static readonly string[] s_Death =
    [
        nameof(Relay.OnDeathStart),
        nameof(Relay.OnDeathSlowDown),
        nameof(Relay.OnDeathComplete),
    ];

    private static readonly string[] s_Resurrection =
    [
        nameof(Relay.OnResurrectionStart),
        nameof(Relay.OnResurrectionTwitching),
        nameof(Relay.OnResurrectionAnticipate),
        nameof(Relay.OnResurrectionFloating),
        nameof(Relay.OnResurrectionReviving),
        nameof(Relay.OnResurrectionComplete),
    ];

    /// <summary>These lead back to the run.</summary>
    private static readonly (string Trigger, string[] Events)[] s_Interludes =
    [
        (TRIGGER_HURT_SMALL, s_Hurt),
        (TRIGGER_HURT_MEDIUM, s_Hurt),
        (TRIGGER_HURT_LARGE, s_Hurt),
        (TRIGGER_ANGRY_SMALL, s_Angry),
        (TRIGGER_ANGRY_MEDIUM, s_Angry),
        (TRIGGER_ANGRY_LARGE, s_Angry),
        (TRIGGER_RANGE_CHANGE, [nameof(Relay.OnRangeChangeStart)]),
    ];

    /// <summary>These are set in the middle of whatever clip is playing.</summary>
    private static readonly string[] s_Interruptions =
    [
        TRIGGER_RUNNING,
        TRIGGER_ANGRY_SMALL,
        TRIGGER_ANGRY_MEDIUM,
        TRIGGER_ANGRY_LARGE,
        TRIGGER_WIN,
        TRIGGER_LOSE,
        TRIGGER_RUN_AWAY,
    ];

    private static readonly string[] s_Faces =
    [
        TRIGGER_FACE_NORMAL_FACE,
        TRIGGER_FACE_BLINK,
        TRIGGER_FACE_ANGRY_FACE,
        TRIGGER_FACE_HURT_FACE,
        TRIGGER_FACE_FORCE_FACE,
        TRIGGER_FACE_DEAD_FACE,
    ];

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        foreach (var boss in appData.GameDefinition.BossDefinitions)
        {
            if (catalogue.Find<SceneObject>(boss.VisualPrefabID) is { } model)
                Check(
                    model,
                    s_Needs[boss.Type],
                    (holds, mistake) => problems.Require(holds, boss.VisualPrefabID, mistake)
                );
        }
    }

    private static void Check(SceneObject model, Needs needs, Action<bool, string> require)
    {
        var slots = model.GetComponentsInChildren<BossWeaponSpawnSlot>(includeInactive: true);
        foreach (var id in needs.Slots.Append(BossConstants.SPAWN_ID_THROWABLE))
            require(slots.Count(slot => slot.Name == id) == 1, $"needs exactly one slot {id}");

        var face = ControllerTagged(model, Boss.TAG_FACE);
        foreach (var trigger in s_Faces)
            require(
                face.Parameters.Exists(parameter => parameter.Name == trigger),
                $"its face has no trigger {trigger}"
            );

        var body = ControllerTagged(model, Boss.TAG_BODY).Layers[0];
        foreach (var trigger in s_Interruptions)
            require(
                body.AnyStateTransitions.Exists(way => IsOn(way, trigger)),
                $"{trigger} must be reachable from every state"
            );
        foreach (var (trigger, events) in s_Interludes)
            require(RequireOrder(new Walk(body), trigger, events).IsRunning, $"{trigger} must lead back to the run");
        foreach (var attack in s_CommonAttacks.Concat(needs.Attacks))
            CheckAttack(body, attack, require);

        RequireOrder(
            new Walk(body),
            TRIGGER_RUN_AWAY,
            nameof(Relay.OnRunawaySlowDown),
            nameof(Relay.OnRunawayComplete)
        );
        var victory = new Walk(body).Set(TRIGGER_WIN);
        foreach (var name in needs.WinEvents.Append(nameof(Relay.OnStopMoving)))
            require(victory.Exists(due => due.Method == name), $"{TRIGGER_WIN} must send {name}");
        RequireOrder(new Walk(body), TRIGGER_LOSE, nameof(Relay.OnDeathEyes), nameof(Relay.OnDeathComplete));

        var death = RequireOrder(new Walk(body), TRIGGER_LOSE, s_Death);
        var lying = death.TimeOf(nameof(Relay.OnDeathComplete)) - death.TimeOf(nameof(Relay.OnDeathSlowDown));
        require(lying > needs.SecondsToLieStill, "its death ends before the runner has been stopped");
        RequireOrder(death, TRIGGER_RESURRECTION, s_Resurrection);

        Walk RequireOrder(Walk walk, string trigger, params string[] events)
        {
            var heard = walk.Set(trigger).Select(due => due.Method).Where(events.Contains);
            require(heard.SequenceEqual(events), $"{trigger} must send {string.Join(", ", events)}");
            return walk;
        }
    }

    private static void CheckAttack(AnimatorLayer body, Attack attack, Action<bool, string> require)
    {
        var walk = new Walk(body);
        List<string> phases = [];
        foreach (var trigger in attack.Triggers.TakeWhile((_, step) => step == 0 || !walk.IsRunning))
        {
            var events = walk.Set(trigger).Where(due => s_AttackEvents.ContainsKey(due.Method));
            phases.Add(string.Concat(events.Select(due => s_AttackEvents[due.Method])));
            var repeats =
                walk.State.Clip is { IsLooping: true } loop
                && loop.Events.Exists(due => !due.IsOncePerEntry && s_AttackEvents.ContainsKey(due.Method));
            require(!repeats, $"{walk.State.Name} sends an attack event in every loop");
        }

        var heard = string.Join('|', phases);
        require(
            Regex.IsMatch(heard, $"^{attack.Pattern}$") && walk.IsRunning,
            $"{attack.Triggers[0]} plays {heard} and ends in {walk.State.Name}, not {attack.Pattern} and the run"
        );
    }

    private static AnimatorController ControllerTagged(SceneObject model, string tag) =>
        model
            .GetComponentsInChildren<Animator>(includeInactive: true)
            .Single(animator => animator.SceneObject.Tag == tag)
            .Controller!;

    private static bool IsOn(AnimatorTransition way, string trigger) =>
        way.Conditions is [var condition] && condition.Parameter == trigger;

    private sealed record Attack(string Pattern, params string[] Triggers);

    /// <param name="SecondsToLieStill">The least time from the death's slow-down to its end that lets the runner stop.</param>
    private sealed record Needs(Attack[] Attacks, string[] Slots, string[] WinEvents, float SecondsToLieStill);

    /// <summary>Follows a state machine from its first state, trigger by trigger.</summary>
    private sealed class Walk(AnimatorLayer layer)
    {
        private List<AnimationEvent> m_Heard = [];

        public AnimatorState State { get; private set; } = layer.States[0];
        public bool IsRunning => State == layer.States[0];

        /// <summary>Sets a trigger, and gives the events sent until the machine next waits.</summary>
        public List<AnimationEvent> Set(string trigger)
        {
            m_Heard = [];
            var way = layer.AnyStateTransitions.Concat(State.Transitions).FirstOrDefault(way => IsOn(way, trigger));
            for (var steps = 0; way != null && steps < layer.States.Count; steps++)
            {
                State = layer.States.Single(state => state.Name == way.To);
                m_Heard.AddRange(State.Clip?.Events ?? []);
                way = State.Transitions.Find(next => next.Conditions.Count == 0);
            }
            return m_Heard;
        }

        public float TimeOf(string method) => m_Heard.Find(due => due.Method == method)?.Time ?? 0;
    }
}
