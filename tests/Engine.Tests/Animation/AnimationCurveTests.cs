/*
 * Checks how AnimationCurve turns keys into values, both smoothly and in steps, and how a curve is
 * read from a JSON data asset. The theory feeds curves with hand-computed results to Evaluate.
 * CurveAsset exists to give the asset test a serialized curve with a default of its own.
 */
using Engine.Animation;
using Engine.Assets;

namespace Engine.Tests.Animation;

public sealed class CurveAsset : DataAsset
{
    /// <summary>
    /// The initializer is the value that remains when the JSON has no "_ease" entry.
    /// </summary>
    [SerializeField] private AnimationCurve _ease = AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurve Ease => _ease;
}

public class AnimationCurveTests
{
    /// <summary>
    /// Each row holds a label, a curve, a time and the expected value. For the 2 s span at time 1,
    /// t is 0.5, h10 is 0.125 and h11 is -0.125; the tangents 1 and -1 scale to 2 and -2, giving
    /// 0.25 + 0.25 = 0.5. The overshooting row adds 0.125 × 4 to the halfway value 0.5 and reaches
    /// 1.
    /// </summary>
    public static TheoryData<string, AnimationCurve, float, float> Cases => new()
    {
        // Flat tangents give smoothstep: 3t² − 2t³.
        { "ease in-out at a quarter", AnimationCurve.EaseInOut(0, 0, 1, 1), 0.25f, 0.15625f },
        { "ease in-out at the middle", AnimationCurve.EaseInOut(0, 0, 1, 1), 0.5f, 0.5f },
        { "linear tangents are a line", AnimationCurve.Linear(0, 2, 4, 10), 1f, 4f },
        // h10 = t³ − 2t² + t and h11 = t³ − t² weigh the tangents scaled by the span (2 s).
        { "tangents over a 2 s span", new AnimationCurve(new Keyframe(0, 0, 0, 1), new Keyframe(2, 0, -1, 0)), 1f, 0.5f },
        { "an overshooting out tangent", new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(1, 1, 0, 0)), 0.5f, 1f },
        { "three keys, second segment", new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(3, 0)), 2f, 0.5f },
        { "infinite out tangent holds", new AnimationCurve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7)), 0.9f, 3f },
        { "clamped before the first key", AnimationCurve.Linear(1, 5, 2, 9), -3f, 5f },
        { "clamped after the last key", AnimationCurve.Linear(1, 5, 2, 9), 30f, 9f },
        { "one key is a constant", new AnimationCurve(new Keyframe(0.5f, 4)), 10f, 4f },
        { "no keys is zero", new AnimationCurve(), 0.5f, 0f },
        { "keys out of order are sorted", new AnimationCurve(new Keyframe(1, 1, 1, 1), new Keyframe(0, 0, 1, 1)), 0.25f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EvaluatesHermiteSegmentsAndClampsOutsideTheKeys(string name, AnimationCurve curve, float time, float expected)
    {
        // The label goes into the message because a failing row is hard to recognise from its
        // curve.
        Assert.True(Math.Abs(curve.Evaluate(time) - expected) < 1e-5f, $"{name}: {curve.Evaluate(time)}");
    }

    [Fact]
    public void StepEvaluationTakesTheLastKeyAtOrBeforeTheTime()
    {
        var curve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0), new Keyframe(1, 1));
        // Before the first key its value 1 applies. At 0.49 the key at 0 still holds, at exactly
        // 0.5 the next one takes over, and 0.99 shows that nothing is blended towards the last
        // key.
        Assert.Equal(new[] { 1f, 1f, 0f, 0f, 1f }, new[] { -1f, 0.49f, 0.5f, 0.99f, 1f }.Select(curve.EvaluateStep));
    }

    [Fact]
    public void ACurveIsReadFromADataAssetAndDefaultsToLinearWhenAbsent()
    {
        var root = Directory.CreateTempSubdirectory("curves").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Authored.json"), """
                { "$type": "Engine.Tests.Animation.CurveAsset",
                  "_ease": { "_keys": [ { "_time": 0, "_value": 0 }, { "_time": 1, "_value": 1 } ] } }
                """);
            File.WriteAllText(Path.Combine(root, "Default.json"), """{ "$type": "Engine.Tests.Animation.CurveAsset" }""");
            var assets = new AssetDatabase(root, typeof(CurveAsset).Assembly);

            // The time 0.25 tells the two apart: authored keys without tangents are flat and give
            // 0.15625, while the linear default gives 0.25.
            Assert.Equal(0.15625f, assets.Load<CurveAsset>("Authored").Ease.Evaluate(0.25f), 5);
            Assert.Equal(0.25f, assets.Load<CurveAsset>("Default").Ease.Evaluate(0.25f), 5);
        }
        finally
        {
            // Runs after a failed assertion as well, so no temporary directory is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
