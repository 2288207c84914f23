/*
 * Drives an animator over two arms and checks the pose it leaves on them. Rest moves nothing and
 * loops; Raise turns and shifts the right arm, then falls back to Rest, and a positive Joy leads
 * from Rest to Raise. The clips find the arms by name, so the arms and the animator are put under
 * one parent before anything plays.
 */
namespace Ravelund.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly WindowlessGame game = new();
    readonly Spatial left = new() { Name = "Arm_L", LocalPosition = new(-1, 0, 0) };
    readonly Spatial right = new() { Name = "Arm_R", LocalPosition = new(1, 0, 0) };

    readonly Animator animator = new Animator()
        .Add("Rest", new(1, loops: true))
        .Add("Raise", new AnimationClip(1).Turn("Arm_R", (0, new(0, 0, 80))).Move("Arm_R", (0, new(2, 0, 0))), then: "Rest")
        .When("Rest", "Raise", now => now.GetFloat("Joy") > 0);

    public AnimatorTests() => game.Add(new Spatial().With(left, right, animator)).Name = "Waver";

    public void Dispose() => game.Dispose();

    [Fact]
    public void States_fade_into_each_other_without_a_jump_even_when_interrupted()
    {
        game.RunFrames();
        animator.CrossFade("Raise", 0.5f);
        game.Run(0.25f);
        Assert.Equal(40, right.LocalEulerAngles.Z, 0.5f);

        // Interrupting halfway through must fade from the blended 40 degrees, not from the full 80
        // of Raise.
        animator.CrossFade("Rest", 0.5f);
        game.RunFrames();
        Assert.Equal(40, right.LocalEulerAngles.Z, 0.5f);

        animator.SetFloat("Joy", 1);
        game.Run(0.5f);
        Assert.Equal(80, right.LocalEulerAngles.Z, 0.5f);

        // Joy has to drop first, or Rest would lead straight back to Raise. Rest has no keys for
        // the arm, which must return to its own place.
        animator.SetFloat("Joy", 0);
        game.Run(1);
        Assert.Equal(("Rest", Vector3.Right), (animator.State, right.LocalPosition));
    }

    [Fact]
    public void A_mirrored_clip_moves_the_other_arm_the_other_way()
    {
        animator.SetBool(Animator.Mirror, true);
        animator.Play("Raise");

        Assert.Equal(280, left.LocalEulerAngles.Z, 0.5f);
        // A move is added to the arm's own place and mirrored across X: -1 - 2 = -3. Likewise 80
        // degrees become -80, read back as 280.
        Assert.Equal((-3, 1), (left.LocalPosition.X, right.LocalPosition.X));
    }
}
