/*
 * Tests StateMachineAnimator on a TestWorld clock that only the tests move. Most tests take a
 * definition from NpcMachine or build a small one, pass it to Setup, set parameters or call Play,
 * and then read the state, its time or the log. Many of them read straight after setting a
 * parameter, without a frame in between, and so require state queries to reflect a transition that
 * is already due. The later tests cover blending, sharing one definition, misuse, events and the
 * refusal of bad definitions.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public class StateMachineAnimatorTests
{
    private static (TestWorld World, StateMachineAnimator Animator) Setup(StateMachineDefinition definition)
    {
        var t = new TestWorld();
        SceneObject obj = t.World.Add(new SceneObject("soldier"));
        var animator = obj.AddComponent(new StateMachineAnimator(definition));
        return (t, animator);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        var (t, animator) = Setup(NpcMachine.Build());
        animator.SetTrigger("Attack");
        // GetBool reads the trigger while it still waits. Only the frame that takes the transition
        // clears it.
        Assert.True(animator.GetBool("Attack"));
        t.Frames(1);

        Assert.True(animator.IsInState("Shoot"));
        Assert.False(animator.GetBool("Attack"));

        t.Seconds(NpcMachine.ShootLength + 0.1);
        Assert.True(animator.IsInState("Idle"));
        // The two further seconds would reveal a trigger that was left set, as it would start a
        // second shot from Idle.
        t.Seconds(2);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        var (t, animator) = Setup(NpcMachine.Build());
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        t.Frames(5);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// The second Attack comes 0.2 s into the 0.5 s shot. If the state may restart itself, its time
    /// goes back to 0; otherwise it stays at 0.2.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f, 0.2f)]
    [InlineData(true, 0.2f, 0.0f)]
    public void A_trigger_from_any_state_restarts_its_own_state_only_when_allowed(bool allowSelf, float secondsIntoShot, float expectedTimeAfter)
    {
        var (t, animator) = Setup(NpcMachine.Build(shootRestarts: allowSelf));
        animator.SetTrigger("Attack");
        t.Seconds(secondsIntoShot);

        animator.SetTrigger("Attack");
        Assert.Equal(expectedTimeAfter, animator.CurrentStateTime, 3);
        Assert.True(animator.IsInState("Shoot"));
        // A trigger is used up only by a transition that is taken. When Shoot may not re-enter
        // itself, the second Attack is still waiting here. No frame has run since it was set, so
        // the reads above must have applied the restart in the other case.
        Assert.Equal(!allowSelf, animator.GetBool("Attack"));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Run")]
    public void A_transition_from_any_state_leaves_every_state(string from)
    {
        var (t, animator) = Setup(NpcMachine.Build());
        // Speed stays 0, so it is Play, not the speed parameter, that puts the machine into Walk
        // or Run.
        animator.Play(from);
        animator.SetTrigger("Attack");
        Assert.Equal("Shoot", animator.CurrentStateName);
    }

    /// <summary>
    /// Columns are kind, comparison, threshold, initial value, value set later and whether the
    /// machine moves to B. The initial value never meets its condition, so the machine is sure to
    /// start in A. The rows at the threshold itself show that Greater and Less are strict: 0.5 is
    /// neither above nor below 0.5.
    /// </summary>
    public static TheoryData<ParameterKind, Comparison, float, double, double, bool> Conditions => new()
    {
        { ParameterKind.Number, Comparison.Greater, 0.5f, 0, 0.6, true },
        { ParameterKind.Number, Comparison.Greater, 0.5f, 0, 0.5, false },
        { ParameterKind.Number, Comparison.Less, 0.5f, 1, 0.4, true },
        { ParameterKind.Number, Comparison.Less, 0.5f, 1, 0.5, false },
        { ParameterKind.WholeNumber, Comparison.Equal, 3, 0, 3, true },
        { ParameterKind.WholeNumber, Comparison.Equal, 3, 0, 2, false },
        { ParameterKind.WholeNumber, Comparison.NotEqual, 3, 3, 2, true },
        { ParameterKind.WholeNumber, Comparison.NotEqual, 3, 3, 3, false },
        { ParameterKind.WholeNumber, Comparison.Greater, 1, 0, 2, true },
        { ParameterKind.WholeNumber, Comparison.Less, 1, 5, 1, false },
        { ParameterKind.Bool, Comparison.IsTrue, 0, 0, 1, true },
        { ParameterKind.Bool, Comparison.IsTrue, 0, 0, 0, false },
        { ParameterKind.Bool, Comparison.IsFalse, 0, 1, 0, true },
        { ParameterKind.Bool, Comparison.IsFalse, 0, 1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_compare_their_parameter(ParameterKind kind, Comparison mode, float threshold, double initial, double value, bool moves)
    {
        var b = new StateMachineBuilder("test");
        switch (kind)
        {
            case ParameterKind.Number:
                b.Number("p", (float)initial);
                break;
            case ParameterKind.WholeNumber:
                b.WholeNumber("p", (int)initial);
                break;
            // The table stores a bool as a number, where anything but zero means true.
            default:
                b.Bool("p", initial != 0);
                break;
        }

        b.State("A", 1f, loop: true).State("B", 1f, loop: true);
        b.Transition("A", "B").When("p", mode, threshold);
        var (t, animator) = Setup(b.Build());
        t.Frames(2);
        // Guards the result below: a machine that had left A already would make a moving row pass
        // without the new value.
        Assert.True(animator.IsInState("A"));

        switch (kind)
        {
            case ParameterKind.Number:
                animator.SetFloat("p", (float)value);
                break;
            case ParameterKind.WholeNumber:
                animator.SetInteger("p", (int)value);
                break;
            default:
                animator.SetBool("p", value != 0);
                break;
        }

        t.Frames(1);
        Assert.Equal(moves ? "B" : "A", animator.CurrentStateName);
    }

    [Fact]
    public void Conditions_are_judged_on_every_parameter_set_in_the_same_frame()
    {
        var b = new StateMachineBuilder("test").Number("Speed").Bool("Crouch");
        b.State("Stand", 1f, loop: true).State("Walk", 1f, loop: true).State("Sneak", 1f, loop: true);
        b.Transition("Stand", "Walk").Greater("Speed", 0.1f).IfNot("Crouch");
        b.Transition("Stand", "Sneak").Greater("Speed", 0.1f).If("Crouch");
        var (t, animator) = Setup(b.Build());
        t.Frames(1);

        // Speed is set first on purpose. If transitions were judged at this call, Crouch would
        // still be false and the machine would go to Walk; judged with both values in place, only
        // Sneak fits.
        animator.SetFloat("Speed", 1f);
        animator.SetBool("Crouch", true);
        t.Frames(1);

        Assert.Equal("Sneak", animator.CurrentStateName);
    }

    /// <summary>
    /// The stay is exit time × length ÷ both speeds. With the 0.5 s state, an exit time of 2.5
    /// gives 1.25 s, a state speed of 2 gives 0.25 s, and an animator speed of 0.5 gives 1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1.0 / 60)]
    [InlineData(1f, 1f, 1f, 0.037)]
    [InlineData(0.5f, 1f, 1f, 0.1)]
    [InlineData(1f, 2f, 1f, 1.0 / 60)]
    [InlineData(1f, 1f, 0.5f, 0.029)]
    [InlineData(2.5f, 1f, 1f, 0.043)]
    public void An_exit_time_keeps_the_state_for_exactly_that_share_of_its_length(float exitTime, float stateSpeed, float animatorSpeed, double step)
    {
        const float length = 0.5f;
        var b = new StateMachineBuilder("test")
            .State("Idle", 1f, loop: true)
            .State("Shoot", length, loop: exitTime > 1, speed: stateSpeed);
        b.Transition("Shoot", "Idle").ExitTime(exitTime);
        var (t, animator) = Setup(b.Build());
        animator.Speed = animatorSpeed;
        t.Frames(2, step);

        animator.Play("Shoot");
        double entered = t.World.Time.ScaledTime;
        double stay = exitTime * length / stateSpeed / animatorSpeed;
        for (int frame = 0; frame < 150; frame++)
        {
            double elapsed = t.World.Time.ScaledTime - entered;
            bool shooting = elapsed < stay - 1e-9;
            Assert.Equal(shooting ? "Shoot" : "Idle", animator.CurrentStateName);
            if (!shooting)
            {
                // The time past the exit point is already the next state's.
                Assert.Equal((elapsed - stay) * animatorSpeed, animator.CurrentStateTime, 4);
            }

            t.World.Step(step);
        }
    }

    /// <summary>
    /// Idle is 1 s long, so normalised time equals the seconds played: 1.25 s at speed 2 gives 2.5.
    /// At time scale 0 the scaled animator stays at 0, while the real-time one reaches 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 2.5, 2.5f)]
    [InlineData(1f, 1f, false, 0.25, 0.25f)]
    [InlineData(2f, 1f, false, 1.25, 2.5f)]
    [InlineData(1f, 0f, false, 2, 0f)]
    [InlineData(1f, 0f, true, 2, 2f)]
    public void Normalised_time_follows_the_clock_and_passes_one_when_looping(float speed, float timeScale, bool realTime, double seconds, float expected)
    {
        var (t, animator) = Setup(NpcMachine.Build());
        animator.Speed = speed;
        animator.UpdateInRealTime = realTime;
        animator.Play("Idle");
        t.World.Time.Scale = timeScale;
        t.Seconds(seconds);

        Assert.Equal(expected, animator.NormalizedTime, 3);
        Assert.Equal(1f, animator.CurrentStateLength);
    }

    [Fact]
    public void Time_scale_zero_holds_a_shot_until_the_game_resumes()
    {
        var (t, animator) = Setup(NpcMachine.Build());
        animator.SetTrigger("Attack");
        t.Seconds(0.25);
        t.World.Time.Scale = 0;
        t.Seconds(3);
        Assert.True(animator.IsInState("Shoot"));

        t.World.Time.Scale = 1;
        // The shot was held at 0.25 s, so 0.3 s more takes it to 0.55 s, past its 0.5 s exit.
        t.Seconds(0.3);
        Assert.True(animator.IsInState("Idle"));
    }

    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(0.5f, "Walk")]
    [InlineData(2f, "Walk")]
    [InlineData(3f, "Run")]
    public void Locomotion_follows_the_speed_parameter(float speed, string state)
    {
        var (t, animator) = Setup(NpcMachine.Build());
        // Going through Run, Walk and Idle first tests falling speeds as well, and the row's own
        // speed is then applied from Idle.
        foreach (float s in new[] { 3f, 0.5f, 0f, speed })
        {
            animator.SetFloat("Speed", s);
            t.Frames(1);
        }

        Assert.Equal(state, animator.CurrentStateName);
    }

    [Fact]
    public void An_integer_can_select_the_state()
    {
        var b = new StateMachineBuilder("soldier")
            .State("Idle", 1f, loop: true).State("Walk", 1f, loop: true).State("Run", 1f, loop: true).State("Shoot", 0.5f)
            .StatesByInteger("AnimState", 0f, "Idle", "Walk", "Run", "Shoot");
        var (t, animator) = Setup(b.Build());

        // The integer is the position of the name in the StatesByInteger list. The order of the
        // values jumps about, so states must be reachable from others than their neighbours.
        foreach ((int value, string state) in new[] { (2, "Run"), (3, "Shoot"), (1, "Walk"), (0, "Idle") })
        {
            animator.SetInteger("AnimState", value);
            t.Frames(1);
            Assert.Equal(state, animator.CurrentStateName);
        }
    }

    [Fact]
    public void A_cross_fade_exposes_both_states_and_its_weight()
    {
        var (t, animator) = Setup(NpcMachine.Build(fade: 0.2f));
        animator.SetFloat("Speed", 1f);
        Assert.True(animator.IsInTransition);
        // During a fade the state being left is still the current one, and the target is reported
        // as the next.
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal("Walk", animator.NextStateName);

        t.Frames(6);
        // Six frames of 1/60 s are 0.1 s, half of the 0.2 s fade. Walk's own time has run since
        // the fade began, so it stands at 0.1 of its 0.8 s.
        Assert.Equal(0.5f, animator.TransitionWeight, 3);
        Assert.Equal(0.1f / 0.8f, animator.NextNormalizedTime, 3);

        t.Frames(6);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Walk", animator.CurrentStateName);
        // With the fade over, the weight returns to 0 instead of staying at 1. Walk keeps the 0.2
        // s it played while fading in and does not start again.
        Assert.Equal(0f, animator.TransitionWeight);
        Assert.Equal(0.2f / 0.8f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_clips_poses()
    {
        var lowered = new KeyframeClip("lowered", 1f, loop: true);
        // One key gives a pose that does not change with time, so the gun's height depends on the
        // fade weight alone: 0.5 halfway through the half-second fade, 1 after it.
        lowered.Track("Gun").Position(0f, Vector3.Zero);
        var raised = new KeyframeClip("raised", 1f, loop: true);
        raised.Track("Gun").Position(0f, new Vector3(0, 1, 0));
        var b = new StateMachineBuilder("aim").Bool("Aim").State("Lowered", lowered).State("Raised", raised);
        b.Transition("Lowered", "Raised").If("Aim").Fade(0.5f);
        var (t, animator) = Setup(b.Build());
        var gun = new SceneObject("Gun", animator.Owner);

        animator.SetBool("Aim", true);
        t.Seconds(0.25);
        Assert.Equal(0.5f, gun.Transform.LocalPosition.Y, 3);
        t.Seconds(0.5);
        Assert.Equal(1f, gun.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Two_animators_share_one_definition_and_keep_their_own_state()
    {
        StateMachineDefinition definition = NpcMachine.Build();
        var t = new TestWorld();
        var a = t.World.Add(new SceneObject("a")).AddComponent(new StateMachineAnimator(definition));
        var b = t.World.Add(new SceneObject("b")).AddComponent(new StateMachineAnimator(definition));

        a.SetTrigger("Attack");
        b.SetFloat("Speed", 3f);
        // A single frame moves the two animators to different states, which shows that neither
        // parameters nor the current state live in the definition.
        t.Frames(1);

        Assert.Equal(("Shoot", 0f), (a.CurrentStateName, a.GetFloat("Speed")));
        Assert.Equal(("Run", 3f), (b.CurrentStateName, b.GetFloat("Speed")));
        Assert.Same(a.CurrentState!.Clip, definition.FindState("Shoot")!.Clip);

        // An animator made after the others have moved must still start in the default state.
        var c = t.World.Add(new SceneObject("c")).AddComponent(new StateMachineAnimator(definition));
        Assert.Equal("Idle", c.CurrentStateName);
    }

    /// <summary>
    /// The cases are a misspelt name for setting and for reading, a trigger call on the number
    /// Speed, and an id outside the parameters. The string is only a label.
    /// </summary>
    public static TheoryData<string, Action<StateMachineAnimator>> BadParameterCalls => new()
    {
        { "set unknown", a => a.SetFloat("Sped", 1f) },
        { "get unknown", a => Assert.Equal(0, a.GetInteger("Sped")) },
        { "wrong kind", a => a.SetTrigger("Speed") },
        { "bad id", a => a.SetFloat(99, 1f) },
    };

    [Theory]
    [MemberData(nameof(BadParameterCalls))]
    public void A_bad_parameter_writes_one_warning_line_and_changes_nothing(string _, Action<StateMachineAnimator> call)
    {
        var (t, animator) = Setup(NpcMachine.Build());
        // The bad call is repeated in three frames, but the log may hold just one warning, so a
        // mistake made in every frame does not flood it.
        for (int i = 0; i < 3; i++)
        {
            call(animator);
            t.Frames(1);
        }

        Assert.Single(t.Lines.At(LogLevel.Warning));
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Playing_an_unknown_state_writes_an_error_and_stays()
    {
        var (t, animator) = Setup(NpcMachine.Build());
        // Play reports failure through its result and an error line naming the state, and does not
        // throw.
        Assert.False(animator.Play("Gate Open"));
        Assert.Contains("'Gate Open'", Assert.Single(t.Lines.At(LogLevel.Error)));
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Events_of_a_state_fire_once_per_entry_and_per_pass()
    {
        var idle = new KeyframeClip("idle", 1f, loop: true).Event(0.5f, "Step");
        var b = new StateMachineBuilder("npc").Trigger("Attack").State("Idle", idle)
            .State("Shoot", new KeyframeClip("shoot", 0.5f).Event(0.1f, "Fire").Event(0.5f, "Hit"));
        b.FromAnyState("Shoot").If("Attack");
        b.Transition("Shoot", "Idle").ExitTime(1f);
        var (t, animator) = Setup(b.Build());
        var counter = animator.Owner.AddComponent<EventCounter>();

        // Step is due at 0.5 s and 1.5 s within these 2.2 s, so it fires twice.
        t.Seconds(2.2);
        Assert.Equal(2, counter["Step"]);

        for (int i = 0; i < 3; i++)
        {
            animator.SetTrigger("Attack");
            // Each wait outlasts the 0.5 s shot, so the next Attack finds the machine back in
            // Idle. Hit lies on the same instant as the exit to Idle and must fire even though the
            // state is being left.
            t.Seconds(0.7);
        }

        Assert.Equal((3, 3), (counter["Fire"], counter["Hit"]));
    }

    /// <summary>
    /// Speed is 3 before the object goes off. The reset case ends in Idle after a further frame, so
    /// the parameter must have been cleared too; a kept Speed would lead straight back to Run.
    /// </summary>
    [Theory]
    [InlineData(false, "Idle")]
    [InlineData(true, "Run")]
    public void Switching_the_object_off_and_on_resets_the_animator_unless_told_to_keep_it(bool keep, string state)
    {
        var (t, animator) = Setup(NpcMachine.Build());
        animator.KeepStateOnDisable = keep;
        animator.SetFloat("Speed", 3f);
        t.Frames(1);
        animator.Owner.SetActive(false);
        t.Frames(1);
        animator.Owner.SetActive(true);
        t.Frames(1);

        Assert.Equal(state, animator.CurrentStateName);
    }

    /// <summary>
    /// Each row pairs a part of the expected message with one change that spoils an otherwise valid
    /// builder: an unknown target state, an unknown parameter, an equality test on a fractional
    /// number, a transition without condition or exit time, and an unknown default state.
    /// </summary>
    public static TheoryData<string, Action<StateMachineBuilder>> BadDefinitions => new()
    {
        { "'Jump'", b => b.Transition("Idle", "Jump").ExitTime() },
        { "'Crouch'", b => b.Transition("Idle", "Walk").If("Crouch") },
        { "Float", b => b.Transition("Idle", "Walk").Equal("Speed", 1) },
        { "needs a condition", b => b.Transition("Idle", "Walk") },
        { "'Nowhere'", b => b.DefaultState("Nowhere") },
    };

    [Theory]
    [MemberData(nameof(BadDefinitions))]
    public void A_bad_definition_is_refused_with_the_reason(string reason, Action<StateMachineBuilder> spoil)
    {
        StateMachineBuilder b = NpcMachine.Builder();
        // This runs outside Assert.Throws, so the builder has to accept the bad entry here and
        // refuse it only in Build.
        spoil(b);
        var e = Assert.Throws<InvalidOperationException>(() => b.Build());
        Assert.Contains(reason, e.Message);
    }
}
