/*
 * Steps through each boss's animator controllers without playing them, and notes where the clips
 * would not send the events that a fight waits for. Run finds each boss's model and gives it to a
 * BossModel together with that boss's entry in s_Needs. Check looks at weapon slots, face triggers
 * and interruptions, then sets triggers on Walk objects, which follow the body's first layer from
 * state to state and collect the events. RequireOrder judges what a single trigger sends,
 * CheckAttack what an attack's row of triggers sends. Mistakes go out through the require
 * callback, and checking goes on after them.
 */
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using Relay = Corvane.Pallor.Bosses.BossEventActions;

namespace Corvane.Pallor.Content.Packing;

/// <summary>A fight waits for its boss's animation events, so every one must come, once and in order.</summary>
internal sealed class BossClipsCheck : IContentCheck
{
    private const string FINISH = TRIGGER_ATTACK_FINISH;

    private const string TELEGRAPH = nameof(Relay.OnTelegraphLoopStart);
    private const string STRIKE = nameof(Relay.OnAttackLoopStart);
    private const string SPAWN = nameof(Relay.OnSpawnProjectile);
    private const string THROW = nameof(Relay.OnThrowProjectile);
    private const string COMPLETE = nameof(Relay.OnAttackComplete);

    /// <summary>
    /// Only these events count when an attack is compared; whatever else its clips send is ignored.
    /// </summary>
    private static readonly string[] s_AttackEvents = [TELEGRAPH, STRIKE, SPAWN, THROW, COMPLETE];

    // Each way is what one trigger after the other must send, until the body is back at running.
    private static readonly string[][][] s_Looped =
    [
        [
            [TELEGRAPH],
            [STRIKE],
            [COMPLETE],
        ],
    ];
    /// <summary>
    /// The projectile may appear before or after the telegraph, or only once the finish is
    /// triggered, but the throw and the completion must follow the finish.
    /// </summary>
    private static readonly string[][][] s_Thrown =
    [
        [
            [SPAWN, TELEGRAPH],
            [THROW, COMPLETE],
        ],
        [
            [TELEGRAPH, SPAWN],
            [THROW, COMPLETE],
        ],
        [
            [TELEGRAPH],
            [SPAWN, THROW, COMPLETE],
        ],
    ];

    /// <summary>
    /// Tested on each boss that has a model, before the attacks of its own.
    /// </summary>
    private static readonly Attack[] s_CommonAttacks =
    [
        new(
            [
                [
                    [TELEGRAPH],
                    [COMPLETE],
                ],
            ],
            TRIGGER_ATTACK_SUMMON_START,
            FINISH
        ),
        new(s_Thrown, TRIGGER_ATTACK_THROW_START, FINISH),
    ];

    /// <summary>
    /// A boss type whose model is found needs an entry here, or the lookup in Run throws. The ways
    /// of one attack hold the same events and differ only in order or phase; keep it so, because
    /// the messages take the first way as the list of what is expected.
    /// </summary>
    private static readonly Dictionary<BossEnum, Needs> s_Needs = new()
    {
        [BossEnum.TREASURE_CHEST] = new(
            [
                new(
                    [
                        [
                            [TELEGRAPH],
                            [STRIKE, COMPLETE],
                        ],
                    ],
                    TRIGGER_PIRATE_TENTACLE_START,
                    FINISH
                ),
                new(s_Looped, TRIGGER_PIRATE_SHOOTING_START, TRIGGER_PIRATE_SHOOTING_ENTER_ATTACK, FINISH),
                new(s_Looped, TRIGGER_PIRATE_SHOWER_START, TRIGGER_PIRATE_SHOWER_ENTER_ATTACK, FINISH),
            ],
            [BossConstants.SPAWN_ID_TREASURE_CHEST_ARTILLERY_PILLAR],
            [],
            SecondsToLieStill: 1
        ),
        [BossEnum.TAXI_CAB] = new(
            [
                new(
                    [
                        [
                            [TELEGRAPH],
                            [SPAWN, STRIKE],
                            [COMPLETE],
                        ],
                        [
                            [TELEGRAPH],
                            [STRIKE, SPAWN],
                            [COMPLETE],
                        ],
                    ],
                    TRIGGER_CITY_ENGINE_START,
                    TRIGGER_CITY_ENGINE_ENTER_ATTACK,
                    FINISH
                ),
                new(
                    [
                        [
                            [TELEGRAPH],
                            [SPAWN, COMPLETE],
                        ],
                    ],
                    TRIGGER_CITY_TIRE_START,
                    FINISH
                ),
                new(s_Looped, TRIGGER_CITY_EYEBEAM_START, TRIGGER_CITY_EYEBEAM_ENTER_ATTACK, FINISH),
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
                new(s_Looped, TRIGGER_JUNKYARD_ROLLER_START, TRIGGER_JUNKYARD_ROLLER_ENTER_ATTACK, FINISH),
                new(
                    [
                        [
                            [SPAWN, TELEGRAPH],
                            [STRIKE],
                            [COMPLETE],
                        ],
                        [
                            [TELEGRAPH, SPAWN],
                            [STRIKE],
                            [COMPLETE],
                        ],
                        [
                            [SPAWN, TELEGRAPH],
                            [STRIKE, COMPLETE],
                        ],
                        [
                            [TELEGRAPH, SPAWN],
                            [STRIKE, COMPLETE],
                        ],
                    ],
                    TRIGGER_JUNKYARD_SMASH_START,
                    FINISH,
                    FINISH
                ),
                new(s_Thrown, TRIGGER_JUNKYARD_JAVELIN_START, FINISH),
            ],
            [BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_SMASH, BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_THROW],
            [nameof(JunkyardBossEventActions.OnSpawnSpoon), nameof(JunkyardBossEventActions.OnHideSpoon)],
            SecondsToLieStill: 0.5f
        ),
        [BossEnum.INKWELL] = new(
            [
                new(
                    [
                        [
                            [TELEGRAPH],
                            [STRIKE],
                            [COMPLETE],
                        ],
                        [
                            [TELEGRAPH],
                            [STRIKE, COMPLETE],
                        ],
                    ],
                    TRIGGER_LIBRARY_SLASHING_START,
                    FINISH,
                    FINISH
                ),
                new(s_Looped, TRIGGER_LIBRARY_GUNNING_START, TRIGGER_LIBRARY_GUNNING_ENTER_ATTACK, FINISH),
                new(s_Looped, TRIGGER_LIBRARY_ARTILLERY_START, TRIGGER_LIBRARY_ARTILLERY_ENTER_ATTACK, FINISH),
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

    /// <summary>
    /// Follows the death: its trigger is set where the death's walk has ended, not from the run.
    /// </summary>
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

    /// <summary>
    /// For these only the parameter is looked up on the face's controller, not a transition that
    /// uses it.
    /// </summary>
    private static readonly string[] s_Faces =
    [
        TRIGGER_FACE_NORMAL_FACE,
        TRIGGER_FACE_BLINK,
        TRIGGER_FACE_ANGRY_FACE,
        TRIGGER_FACE_HURT_FACE,
        TRIGGER_FACE_FORCE_FACE,
        TRIGGER_FACE_DEAD_FACE,
    ];

    /// <summary>
    /// A boss whose model is in no library is passed over here. An exception, such as one for a
    /// missing entry in s_Needs, leaves the method; ContentBuild notes it as one problem, and the
    /// bosses that come later are not checked.
    /// </summary>
    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        foreach (var boss in appData.GameDefinition.BossDefinitions)
        {
            if (catalogue.Find<SceneObject>(boss.VisualPrefabID) is { } model)
                new BossModel(
                    model,
                    Corvane.Pallor.Content.Models.BossCast.Of(boss.Type).GetType().Name,
                    (holds, mistake) => problems.Require(holds, boss.VisualPrefabID, mistake)
                ).Check(s_Needs[boss.Type]);
        }
    }

    /// <summary>One boss's model under check, and how its mistakes are told.</summary>
    private sealed class BossModel(SceneObject model, string name, Action<bool, string> require)
    {
        private string Clips => $"content/animations/bosses/{name}Clips.cs";

        /// <summary>
        /// Each step walks afresh from the run, except the resurrection, which continues the death.
        /// </summary>
        public void Check(Needs needs)
        {
            var slots = model.GetComponentsInChildren<BossWeaponSpawnSlot>(includeInactive: true);
            // The slot for throwables is demanded of each boss on top of its own. No slot and two
            // slots of one name are both mistakes.
            foreach (var id in needs.Slots.Append(BossConstants.SPAWN_ID_THROWABLE))
            {
                int count = slots.Count(slot => slot.Name == id);
                require(
                    count == 1,
                    $"{name} has {count} weapon slots named \"{id}\", and his attacks need exactly one to hold what they "
                        + $"spawn. Give the model one slot of that name in content/models/bosses/{name}.cs."
                );
            }

            var face = ControllerTagged(model, Boss.TAG_FACE);
            foreach (var trigger in s_Faces)
                require(
                    face.Parameters.Exists(parameter => parameter.Name == trigger),
                    $"{name}'s face has no trigger \"{trigger}\", which the fight sets to change his expression. Add a "
                        + "face clip for it in content/animations/bosses/BossFaceClips.cs."
                );

            var body = ControllerTagged(model, Boss.TAG_BODY).Layers[0];
            // A transition from one particular state is not enough here, nor one from any state
            // that has a second condition.
            foreach (var trigger in s_Interruptions)
                require(
                    body.AnyStateTransitions.Exists(way => IsOn(way, trigger)),
                    $"{name}'s body cannot go to \"{trigger}\" from every clip, but the fight sets it in the middle of "
                        + $"any of them. Make its transition one from any state in {Clips}."
                );
            foreach (var (trigger, events) in s_Interludes)
            {
                // RequireOrder gives the walk back even after a mistake, so wrong events and a
                // body that does not return to the run are told separately. A trigger without a
                // transition leaves the walk at the run and is told as a missing event.
                var walk = RequireOrder(new Walk(body), trigger, events);
                require(
                    walk.IsRunning,
                    $"After \"{trigger}\", {name}'s body stops in \"{walk.State.Name}\" and never runs again, and the "
                        + $"fight waits for him to. Let the clip's last state lead back to running in {Clips}."
                );
            }
            foreach (var attack in s_CommonAttacks.Concat(needs.Attacks))
                CheckAttack(body, attack);

            RequireOrder(
                new Walk(body),
                TRIGGER_RUN_AWAY,
                nameof(Relay.OnRunawaySlowDown),
                nameof(Relay.OnRunawayComplete)
            );
            // For the victory it is enough that each event comes at all; order and number are left
            // open.
            var victory = new Walk(body).Set(TRIGGER_WIN);
            foreach (var method in needs.WinEvents.Append(nameof(Relay.OnStopMoving)))
                require(
                    victory.Exists(due => due.Method == method),
                    $"{name}'s victory (\"{TRIGGER_WIN}\") never sends {method}, and the fight waits for it. Add the "
                        + $"event to a clip of his victory in {Clips}."
                );
            // OnDeathEyes is tested apart from s_Death because it may come before or after the
            // start and the slow-down; it only has to precede OnDeathComplete.
            RequireOrder(new Walk(body), TRIGGER_LOSE, nameof(Relay.OnDeathEyes), nameof(Relay.OnDeathComplete));

            var death = RequireOrder(new Walk(body), TRIGGER_LOSE, s_Death);
            // The times must be read before the resurrection below, whose Set replaces the events
            // that TimeOf searches. They are the events' own Time values, so the difference is the
            // wait when both lie in one clip. For TREASURE_CHEST, a slow-down at 0.5 and an end at
            // 1.5 give 1, which is not more than 1 and fails.
            var lying = death.TimeOf(nameof(Relay.OnDeathComplete)) - death.TimeOf(nameof(Relay.OnDeathSlowDown));
            require(
                lying > needs.SecondsToLieStill,
                $"{name}'s death sends {nameof(Relay.OnDeathComplete)} {lying:0.##} s after "
                    + $"{nameof(Relay.OnDeathSlowDown)}, but the runner needs more than {needs.SecondsToLieStill} s to stop "
                    + $"first. Move {nameof(Relay.OnDeathComplete)} later in his death clip in {Clips}."
            );
            // Reuses the death's walk, so the trigger has to work from the state that the death
            // ends in.
            RequireOrder(death, TRIGGER_RESURRECTION, s_Resurrection);
        }

        /// <summary>Sets the trigger and requires the events, in this order, among what the clips then send.</summary>
        private Walk RequireOrder(Walk walk, string trigger, params string[] events)
        {
            // Events outside the list are dropped, so others may come in between, while repeats
            // stay and spoil the match: for s_Hurt, start and completion pass, but start,
            // completion, completion do not.
            var heard = walk.Set(trigger).Select(due => due.Method).Where(events.Contains).ToList();
            if (heard.SequenceEqual(events))
                return walk;

            // The first cause that fits is told. When nothing is missing and nothing comes twice,
            // heard holds exactly the listed events, so only their order can be wrong.
            string problem =
                events.FirstOrDefault(method => !heard.Contains(method)) is { } missing ? $"never sends {missing}"
                : heard.GroupBy(method => method).FirstOrDefault(same => same.Count() > 1) is { } twice
                    ? $"sends {twice.Key} {twice.Count()} times"
                : $"sends {Listed(heard)}, out of order";
            require(
                false,
                $"After \"{trigger}\", {name}'s body {problem}; the fight waits for {Listed(events)}, each once and in "
                    + $"that order. Mend the events of those clips in {Clips}."
            );
            return walk;
        }

        /// <summary>
        /// Sets the attack's triggers on a fresh walk and keeps what each one sent as a phase. The
        /// attack is right when the body ends at the run and the phases equal one of the ways;
        /// otherwise a single message tells the first cause found.
        /// </summary>
        private void CheckAttack(AnimatorLayer body, Attack attack)
        {
            var walk = new Walk(body);
            List<string[]> phases = [];
            List<List<string>> played = [];
            // TakeWhile asks before each step, when the walk has already moved: the first trigger
            // is set in any case, as the walk begins at the run, and later ones only while the
            // body has not returned to it. So the triggers start, FINISH, FINISH give two phases
            // if the first FINISH already leads back to the run, and three if the second is
            // needed.
            foreach (var trigger in attack.Triggers.TakeWhile((_, step) => step == 0 || !walk.IsRunning))
            {
                var events = walk.Set(trigger).Where(due => s_AttackEvents.Contains(due.Method));
                phases.Add([.. events.Select(due => due.Method)]);
                played.Add(walk.Played);
                // A walk counts a clip's events once, so a loop that sends them again would not
                // show in the phases. Tested is the clip in which the body waits after the
                // trigger; events other than the attack's may repeat.
                var repeats =
                    walk.State.Clip is { IsLooping: true } loop
                    && loop.Events.Exists(due => !due.IsOncePerEntry && s_AttackEvents.Contains(due.Method));
                require(
                    !repeats,
                    $"{name}'s clip \"{walk.State.Name}\" loops and sends an attack event every time round, but the "
                        + $"fight counts each once. Make the event once per entry in {Clips}."
                );
            }

            // The number of phases must match as well as their events. If a looped attack
            // completes after its second trigger and is then back at the run, it has two phases
            // against the three of s_Looped, so it fails, and OnAttackComplete is told as
            // misplaced.
            bool isRight =
                walk.IsRunning
                && Array.Exists(
                    attack.Ways,
                    way =>
                        way.Length == phases.Count && way.Zip(phases).All(pair => pair.First.SequenceEqual(pair.Second))
                );
            if (isRight)
                return;

            var heard = phases.SelectMany(phase => phase).ToList();
            var expected = attack.Ways[0].SelectMany(phase => phase).ToList();
            // The order of these tests matters: the search for misplaced events relies on the
            // first test having shown that each expected event was heard, so that FindIndex finds
            // a phase.
            string problem =
                expected.FirstOrDefault(method => !heard.Contains(method)) is { } missing
                    ? $"never sends {missing}{Where(missing)}"
                : heard.GroupBy(method => method).FirstOrDefault(same => same.Count() > 1) is { } twice
                    ? $"sends {twice.Key} {twice.Count()} times"
                : !walk.IsRunning ? $"stops in \"{walk.State.Name}\" and never runs again"
                : expected.FirstOrDefault(IsMisplaced) is { } misplaced
                    ? $"sends {misplaced} after \"{attack.Triggers[phases.FindIndex(phase => phase.Contains(misplaced))]}\""
                        + Where(misplaced)
                : "sends its events in the wrong order";

            // An event is misplaced when no way expects it after the trigger that it came after.
            bool IsMisplaced(string method)
            {
                int step = phases.FindIndex(phase => phase.Contains(method));
                // A way with fewer phases has nothing at a late step, so the length is tested
                // before the index.
                return !Array.Exists(attack.Ways, way => step < way.Length && way[step].Contains(method));
            }

            // Names the clips that play where the event is first looked for.
            string Where(string method)
            {
                // The step is taken from the first way. If the body was back at the run before
                // that trigger was set, or the trigger led nowhere, there is no clip to name and
                // the text is empty.
                int step = Array.FindIndex(attack.Ways[0], phase => phase.Contains(method));
                return step < played.Count && played[step].Count > 0
                    ? $", which belongs in {string.Join(" or ", played[step].Select(clip => $"\"{clip}\""))}"
                    : "";
            }
            // Told takes the trigger at each phase's index, so a way must not have more phases
            // than the attack has triggers.
            require(
                false,
                $"{name}'s attack \"{attack.Triggers[0]}\" {problem}. Now it plays {Told([.. phases], attack.Triggers)}"
                    + $"{(walk.IsRunning ? "" : $" and ends in \"{walk.State.Name}\"")}. Mend the clips of that attack in "
                    + $"{Clips}, so that the body is back at running at the end and it plays "
                    + (attack.Ways.Length == 1 ? "" : "one of these: ")
                    + string.Join(
                        " ",
                        attack.Ways.Select(
                            (way, i) =>
                                (attack.Ways.Length == 1 ? "" : $"({i + 1}) ") + Told(way, attack.Triggers) + "."
                        )
                    )
            );
        }

        /// <summary>What each trigger of an attack sends, as in: after "A_Start": OnTelegraphLoopStart; after "Attack_Finish": nothing.</summary>
        private static string Told(string[][] phases, string[] triggers) =>
            string.Join(
                "; ",
                phases.Select(
                    (events, step) => $"after \"{triggers[step]}\": {(events.Length == 0 ? "nothing" : Listed(events))}"
                )
            );

        private static string Listed(IEnumerable<string> events) => string.Join(" then ", events);
    }

    /// <summary>
    /// Single throws when no animator or more than one carries the tag, so a model needs exactly
    /// one for the face and one for the body.
    /// </summary>
    private static AnimatorController ControllerTagged(SceneObject model, string tag) =>
        model
            .GetComponentsInChildren<Animator>(includeInactive: true)
            .Single(animator => animator.SceneObject.Tag == tag)
            .Controller!;

    /// <summary>
    /// The pattern matches exactly one condition, so a transition with two, or with none, does not
    /// count.
    /// </summary>
    private static bool IsOn(AnimatorTransition way, string trigger) =>
        way.Conditions is [var condition] && condition.Parameter == trigger;

    /// <param name="Ways">Each is what the triggers, one after the other, may send.</param>
    private sealed record Attack(string[][][] Ways, params string[] Triggers);

    /// <param name="SecondsToLieStill">The least time from the death's slow-down to its end that lets the runner stop.</param>
    private sealed record Needs(Attack[] Attacks, string[] Slots, string[] WinEvents, float SecondsToLieStill);

    /// <summary>Follows a state machine from its first state, trigger by trigger.</summary>
    private sealed class Walk(AnimatorLayer layer)
    {
        private List<AnimationEvent> m_Heard = [];

        /// <summary>The states that the last trigger led through.</summary>
        public List<string> Played { get; private set; } = [];

        /// <summary>
        /// The first state in the layer's list is taken for the run, here and in IsRunning, so the
        /// run must stay first there.
        /// </summary>
        public AnimatorState State { get; private set; } = layer.States[0];
        public bool IsRunning => State == layer.States[0];

        /// <summary>Sets a trigger, and gives the events sent until the machine next waits.</summary>
        public List<AnimationEvent> Set(string trigger)
        {
            (m_Heard, Played) = ([], []);
            // Transitions from any state come before the current state's own, and the first match
            // wins. Without a match the state stays, and both lists are empty.
            var way = layer.AnyStateTransitions.Concat(State.Transitions).FirstOrDefault(way => IsOn(way, trigger));
            // One trigger can lead through several states: after the triggered transition, those
            // without conditions are followed at once, until a state has none. The count ends a
            // ring of such transitions after as many steps as the layer has states.
            for (var steps = 0; way != null && steps < layer.States.Count; steps++)
            {
                State = layer.States.Single(state => state.Name == way.To);
                Played.Add(State.Name);
                // Events are taken in the order in which the clip lists them; a state without a
                // clip sends none.
                m_Heard.AddRange(State.Clip?.Events ?? []);
                way = State.Transitions.Find(next => next.Conditions.Count == 0);
            }
            return m_Heard;
        }

        /// <summary>
        /// Searches only what the last trigger sent and takes the first event of that name; an
        /// event that did not come counts as 0.
        /// </summary>
        public float TimeOf(string method) => m_Heard.Find(due => due.Method == method)?.Time ?? 0;
    }
}
