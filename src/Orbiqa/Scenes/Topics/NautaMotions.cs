/*
 * Ties three animator parameters to the astronaut model's motions, so a caller moves the figure by
 * setting parameters.
 */
using Orbiqa.Art;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>Which of the astronaut's animator parameters play which of Nauta's motions.</summary>
public static class NautaMotions
{
    public const string JumpParameter = "astroJump", RunParameter = "astroRun", WaveParameter = "animateAstro";

    /// <summary>
    /// Each Drive call hands its animator to the next, so Bind returns one ready for further
    /// chaining.
    /// </summary>
    public static Animator Bind(Animator animator) => animator
        .Drive(ModelMotions.Jump, JumpParameter, MotionPlay.OnceOnRise, ModelMotions.JumpSeconds)
        .Drive(ModelMotions.Run, RunParameter, MotionPlay.LoopWhileTrue, ModelMotions.RunStrideSeconds)
        .Drive(ModelMotions.Wave, WaveParameter, MotionPlay.FollowParameter, ModelMotions.WaveBlendSeconds);
}
