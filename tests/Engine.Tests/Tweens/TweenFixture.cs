using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A started scene whose tween runner is the current one for the test.</summary>
internal sealed class TweenFixture : IDisposable
{
    private readonly IDisposable _runnerScope;

    public TweenFixture()
    {
        Scene = new Scene();
        Scene.Start();
        _runnerScope = TweenRunner.Use(Scene);
    }

    public Scene Scene { get; }

    public TweenRunner Runner => TweenRunner.Of(Scene);

    public void Step(int frames = 1, float delta = 0.1f)
    {
        for (var i = 0; i < frames; i++) Scene.Step(delta);
    }

    public void Dispose()
    {
        _runnerScope.Dispose();
        Scene.End();
    }
}
