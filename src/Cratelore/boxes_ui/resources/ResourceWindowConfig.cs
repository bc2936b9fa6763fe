/*
 * Holds the part of the resource window that stays the same whatever the amount: the name key and
 * the look of the background. The values come from the serialized fields or from the second
 * constructor, and are only read through the properties.
 */
using Engine.Assets;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>What the resource window shows for one resource. Authored under "Cratelore/Boxes/UI/ResourceWindowConfig".</summary>
public sealed class ResourceWindowConfig : DataAsset
{
    public const string DefaultFileName = "ResourceWindowConfig";

    [SerializeField] private string _resourceNameKey = string.Empty;
    [SerializeField] private Material? _backgroundMaterial = null;
    [SerializeField] private Color _backgroundColor = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Must be declared, since the constructor with parameters removes the implicit one.
    /// </summary>
    public ResourceWindowConfig() { }

    public ResourceWindowConfig(string resourceNameKey, Color backgroundColor, Material? backgroundMaterial = null)
    {
        _resourceNameKey = resourceNameKey;
        _backgroundColor = backgroundColor;
        _backgroundMaterial = backgroundMaterial;
    }

    /// <summary>Translation key of the resource's name.</summary>
    public string ResourceNameKey => _resourceNameKey;

    public Material? BackgroundMaterial => _backgroundMaterial;

    public Color BackgroundColor => _backgroundColor;
}
