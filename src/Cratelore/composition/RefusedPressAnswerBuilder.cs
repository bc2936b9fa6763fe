using Cratelore.Global.Tweens;
using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>Gives a price the authored answer to a press that cannot be paid.</summary>
public static class RefusedPressAnswerBuilder
{
    public static RefusedPressAnswer Attach(SceneObject price, MainSceneAssets assets)
    {
        var animation = price.AttachComponent(new TweenAnimation
        {
            _clips = [new TweenClipsSequence(RefusedPressAnswer.SequenceName, assets.PriceRefusalClip)],
        });
        return price.AttachComponent(new RefusedPressAnswer { _animation = animation });
    }
}
