/*
 * Runs UI tween clips on panel components: anchored position, canvas group alpha and scale. One
 * test plays three clips as a single reveal and follows their values over 0.4 s; the other copies
 * an animation that has already played and checks that the copy drives its own CanvasGroup. In
 * both, the clips are set before the scene starts and Play is called after.
 */
using System.Numerics;
using Cratelore.Global.Tweens;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.UI;

public class UiTweenClipsTests
{
    [Fact]
    public void PanelRevealMovesFadesAndScalesTogetherAndAddsItsMissingCanvasGroup()
    {
        var scene = new Scene();
        var panel = UIFactory.CreateRect(UIFactory.CreateCanvas(scene, "Canvas").SceneObject, "Panel");
        var slide = new AnchoredPosTween { _startPos = new Vector2(0, -200), _endPos = Vector2.Zero, _tweenDuration = 0.4f, _isResettableToStartValue = true };
        var fade = new CanvasGroupTween { _startAlpha = 0, _endAlpha = 1, _tweenDuration = 0.2f, _isResettableToStartValue = true };
        var pop = new ScaleTween { _startScale = new Vector3(0.5f), _maxScale = Vector3.One, _tweenDuration = 0.4f, _isResettableToStartValue = true };
        var animation = panel.SceneObject.AddComponent<TweenAnimation>();
        animation._clips = new[] { new TweenClipsSequence("Reveal", slide, fade, pop) };
        using (Log.Capture(out var log))
        {
            // The panel has no CanvasGroup yet. Starting the scene adds it and logs the warning,
            // so the group is fetched after this step.
            scene.Start();
            Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("You've added Cratelore.Global.Tweens.TweenClip<Engine.UI.CanvasGroup>"));
        }

        var group = panel.SceneObject.GetComponent<CanvasGroup>()!;
        var reveal = animation.Play("Reveal");
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(0, -200), panel.AnchoredPosition);
        // A quarter of 0.4 s moves the panel from -200 to -150 and the scale from 0.5 to 0.625,
        // while the 0.2 s fade is already half done.
        scene.Step(0.1f);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(-150f, panel.AnchoredPosition.Y, 2);
        Assert.Equal(0.625f, panel.LocalScale.X, 3);
        scene.Step(0.3f);
        Assert.True(reveal.IsComplete);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void CopyOfAPlayedPanelTweensItsOwnComponents()
    {
        var scene = new Scene();
        var canvas = UIFactory.CreateCanvas(scene, "Canvas").SceneObject;
        var panel = UIFactory.CreateRect(canvas, "Panel");
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var animation = panel.SceneObject.AddComponent<TweenAnimation>();
        animation._clips = new[] { new TweenClipsSequence("Fade", new CanvasGroupTween { _startAlpha = 0, _endAlpha = 1, _tweenDuration = 0.2f, _isResettableToStartValue = true }) };
        scene.Start();
        // Completing the original leaves its Alpha at 1. If the copy reused the original's tween
        // or component, its Play would reset this group to 0 instead of its own.
        animation.Play("Fade").Complete();

        var copy = scene.Container.Instantiate(animation, canvas);
        copy.Play("Fade");

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0f, copy.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }
}
