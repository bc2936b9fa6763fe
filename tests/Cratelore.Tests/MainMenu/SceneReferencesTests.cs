/*
 * Finds the fields marked Required by reflection on a composed scene, then starts a new scene for
 * each of them with that one field set to null. Every such start must fail with exactly one
 * problem, which names the object's path, the component type and the field. Each start composes
 * its own scene, so a component is remembered by path, type and index instead of by reference.
 */
using System.Reflection;
using Cratelore.Boxes.UI;
using Cratelore.Global.Notifications.UI;
using Cratelore.Global.UI;
using Cratelore.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.TrophyRoad;
using Cratelore.VraskPass.UI;
using Engine.Core;

namespace Cratelore.Tests.MainMenu;

/// <summary>The composition sets every reference the scene requires, and a scene missing one refuses to start, naming the object and the field.</summary>
public sealed class SceneReferencesTests
{
    [Fact]
    public void EachRequiredReferenceLeftOutIsNamedByObjectAndField()
    {
        using var saving = new SavingScope();
        var required = RequiredFields(saving);
        // Guards the loop below, which would pass without checking anything if the search found no
        // fields. More component types than these may turn up.
        Assert.Superset(
            new HashSet<Type>
            {
                typeof(MainMenuButtonsSetter), typeof(VraskerModelUpdater), typeof(CoinsPanel), typeof(GemsPanel),
                typeof(BoxButtonBinder), typeof(PaidBoxPanel), typeof(AnimatedRankPanel), typeof(TrophiesPanel),
                typeof(RankCounterPanel), typeof(MainMenuRankCounterPanel), typeof(PassTokensPanel), typeof(NotificationCircle),
            },
            required.Select(r => r.Component).ToHashSet());

        foreach (var (path, component, index, field) in required)
        {
            var problems = StartWithout(saving, path, component, index, field);
            Assert.Equal([$"\"{path}\": {component.FullName}.{field.Name} is not set"], problems);
        }
    }

    /// <summary>Every required field of every component of a freshly composed scene, which starts as it is.</summary>
    private static List<(string Path, Type Component, int Index, FieldInfo Field)> RequiredFields(SavingScope saving)
    {
        var found = new List<(string, Type, int, FieldInfo)>();
        using var run = new MenuRun(saving, scene =>
        {
            foreach (var o in scene.AllObjects())
            {
                foreach (var component in o.Components)
                {
                    // Position among the components of exactly this type on the object: for Image,
                    // Button, Image the second Image gets 1. StartWithout filters the same way, so
                    // the index leads back to the same component.
                    var index = o.Components.Where(c => c.GetType() == component.GetType()).ToList().IndexOf(component);
                    foreach (var field in Fields(component.GetType())) found.Add((o.Path, component.GetType(), index, field));
                }
            }
        });
        Assert.True(run.Scene.IsStarted);
        return found;
    }

    private static IReadOnlyList<string> StartWithout(SavingScope saving, string path, Type type, int index, FieldInfo field)
    {
        try
        {
            using var run = new MenuRun(saving, scene =>
            {
                // Single throws when two objects share the path, so objects with required fields
                // need paths of their own.
                var target = scene.AllObjects().Single(o => o.Path == path).Components.Where(c => c.GetType() == type).ElementAt(index);
                field.SetValue(target, null);
            });
        }
        catch (SceneBuildException e)
        {
            // The exception comes out of the MenuRun constructor, which starts the scene. If the
            // scene starts after all, the empty list returned below fails the comparison.
            return e.Problems;
        }

        return [];
    }

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        // Reflection does not return the private fields of base classes, so each level is visited
        // in turn; DeclaredOnly keeps inherited fields from being listed twice.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<RequiredAttribute>() != null) yield return field;
            }
        }
    }
}
