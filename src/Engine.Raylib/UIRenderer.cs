/*
 * Turns the interface's draw list into textured quads. Draw walks the items in list order, sets
 * the clip that Quads then applies, and picks a drawing method by the drawable's type. Images and
 * sprites end in DrawLocal, which turns a local rectangle (y up) and its matrix into a screen
 * rectangle, a rotation and, if mirrored, a flipped source; particles and glyphs work out their
 * own placement and go to Quads directly. Images and particles without a usable texture fall back
 * to a shared white pixel, so they appear as flat colour. Raylib needs its window open from
 * construction until Dispose.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Particles;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Maths.Color;
using Image = Engine.UI.Image;
using RaylibColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the user-interface system's draw list: images (simple, sliced, tiled, filled, with a
/// material's texture scale), sprite pictures, particle effects and texts glyph by glyph from the font atlas of the
/// ladder size (<see cref="FontSizeLadder"/>), each clipped to its viewport through <see cref="ClippedQuads"/>. Allocates nothing per frame once the
/// textures and atlases it needs are loaded.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    /// <summary>
    /// One white pixel, stretched and tinted for flat colour. Its id also tells the drawing methods
    /// that there is no real picture to slice, tile or fit.
    /// </summary>
    private readonly Texture2D _white;

    /// <summary>Where the quads go: clipped to their masks, and recorded when asked.</summary>
    public ClippedQuads Quads { get; } = new();

    public UIRenderer(TextureCache textures, FontLibrary fonts)
    {
        _textures = textures;
        _fonts = fonts;
        var image = RL.GenImageColor(1, 1, RaylibColor.White);
        _white = RL.LoadTextureFromImage(image);
        // The pixels now live in the texture, so the image in main memory can go.
        RL.UnloadImage(image);
    }

    /// <summary>Draws what <see cref="UISystem.Prepare"/> listed, back to front.</summary>
    public void Draw(UISystem ui)
    {
        _fonts.BeginFrame();
        var items = ui.DrawItems;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            // Quads keeps one clip at a time, so it must be set for each item, unclipped ones too;
            // otherwise an item would inherit the mask of the one before it.
            Quads.SetClip(item.IsClipped, item.Clip);
            switch (item.Drawable)
            {
                case ParticleEffect particles:
                    DrawParticles(particles, item.Alpha);
                    break;
                case Image image:
                    DrawImage(image, item.Alpha);
                    break;
                case TextLabel label:
                    DrawText(label, item.Alpha);
                    break;
                case SpriteRenderer sprite:
                    DrawSprite(sprite, item.Alpha);
                    break;
            }
        }

        // Comes after the last item, once no more quads will be added for this list.
        Quads.Finish();
    }

    private void DrawImage(Image image, float alpha)
    {
        var color = image.Material != null ? image.Color * image.Material.Color : image.Color;
        // Skips what would be invisible: 0.001 is well below one step of an 8-bit channel (1/255,
        // about 0.004).
        if (color.A * alpha <= 0.001f) return;
        var tint = RaylibColors.ToRaylib(color, alpha);
        var rt = image.RectTransform;
        var matrix = rt.LocalToWorld;
        var local = rt.Rect;
        var material = image.Material;
        // A source rectangle larger than the texture, or shifted off it, needs a texture that
        // wraps, so the cache is asked for a repeating one when tiling or when the material scales
        // or moves the texture.
        var repeat = image.Type == ImageType.Tiled ||
                     (material != null && (material.MainTextureScale != Vector2.One || material.MainTextureOffset != Vector2.Zero));
        if (image.Sprite == null || !_textures.TryGet(image.Sprite, out var texture, repeat))
        {
            texture = _white;
        }

        var full = new Rectangle(0, 0, texture.Width, texture.Height);
        switch (image.Type)
        {
            // Without a border or a real texture a sliced image matches no case and is stretched
            // whole by the code below the switch.
            case ImageType.Sliced when image.Sprite != null && texture.Id != _white.Id && image.Sprite.Border != Vector4.Zero:
                DrawSliced(texture, image.Sprite.Border, image.PixelsPerUnit, local, matrix, tint);
                return;
            case ImageType.Tiled when texture.Id != _white.Id:
                var ppu = image.PixelsPerUnit > 0 ? image.PixelsPerUnit : 1f;
                // The source is measured in texture pixels and may exceed the texture, which then
                // repeats. A local width of 200 at 2 pixels per unit gives a source 400 wide, or 8
                // repeats of a texture 50 wide.
                full = new Rectangle(0, 0, local.Width * ppu, local.Height * ppu);
                break;
            case ImageType.Filled:
                DrawFilled(image, texture, full, local, matrix, tint);
                return;
        }

        if (material != null)
        {
            var scale = material.MainTextureScale;
            var offset = material.MainTextureOffset;
            // The offset is a fraction of the texture and the scale multiplies the source size: on
            // a texture 64 wide, offset 0.5 and scale 2 read 128 pixels from x = 32. Sliced and
            // filled images have returned before this.
            full = new Rectangle(full.X + offset.X * texture.Width, full.Y + offset.Y * texture.Height, full.Width * scale.X, full.Height * scale.Y);
        }

        if (image.PreserveAspect && texture.Id != _white.Id) local = Fit(local, texture.Width, texture.Height);
        DrawLocal(texture, full, local, matrix, tint);
    }

    private void DrawFilled(Image image, Texture2D texture, Rectangle source, Rect local, in Matrix3x2 matrix, RaylibColor tint)
    {
        // Fitting comes before cutting, so the fill amount is a share of the visible picture and
        // not of the whole rectangle.
        if (image.PreserveAspect && texture.Id != _white.Id) local = Fit(local, texture.Width, texture.Height);
        var amount = image.FillAmount;
        if (amount <= 0) return;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var width = local.Width * amount;
            var sourceWidth = source.Width * amount;
            if (image.FillReversed)
            {
                // Rectangle and source are cut by the same share on the same side, so the picture
                // is uncovered and not squeezed. Reversed keeps the right edge in place.
                local = new Rect(local.XMax - width, local.Y, width, local.Height);
                source = new Rectangle(source.X + source.Width - sourceWidth, source.Y, sourceWidth, source.Height);
            }
            else
            {
                local = local with { Width = width };
                source.Width = sourceWidth;
            }
        }
        else
        {
            var height = local.Height * amount;
            var sourceHeight = source.Height * amount;
            if (image.FillReversed)
            {
                local = new Rect(local.X, local.YMax - height, local.Width, height);
                source.Height = sourceHeight;
            }
            else
            {
                local = local with { Height = height };
                // Local y points up but texture rows count down, so filling from the bottom takes
                // the last rows: an amount of 0.25 on a source 100 high reads 25 rows from row 75.
                source = new Rectangle(source.X, source.Y + source.Height - sourceHeight, source.Width, sourceHeight);
            }
        }

        DrawLocal(texture, source, local, matrix, tint);
    }

    private void DrawSliced(Texture2D texture, Vector4 border, float pixelsPerUnit, Rect local, in Matrix3x2 matrix, RaylibColor tint)
    {
        // Border is left, bottom, right, top in texture pixels; in local units it is divided by the pixels per unit.
        var ppu = pixelsPerUnit > 0 ? pixelsPerUnit : 1f;
        float l = border.X / ppu, b = border.Y / ppu, r = border.Z / ppu, t = border.W / ppu;
        // Borders too big for the rectangle shrink together so that they meet without overlapping.
        // Left and right borders of 10 in a width of 15 give a factor of 0.75, so each becomes 7.5
        // and the middle column has no width.
        var shrinkX = l + r > local.Width && l + r > 0 ? local.Width / (l + r) : 1f;
        var shrinkY = b + t > local.Height && b + t > 0 ? local.Height / (b + t) : 1f;
        l *= shrinkX;
        r *= shrinkX;
        b *= shrinkY;
        t *= shrinkY;
        Span<float> xs = stackalloc float[] { local.XMin, local.XMin + l, local.XMax - r, local.XMax };
        // Listed from top to bottom, against the local y axis, so that each row pairs with the
        // texture rows in vs, which start at the top.
        Span<float> ys = stackalloc float[] { local.YMax, local.YMax - t, local.YMin + b, local.YMin };
        Span<float> us = stackalloc float[] { 0, border.X, texture.Width - border.Z, texture.Width };
        Span<float> vs = stackalloc float[] { 0, border.W, texture.Height - border.Y, texture.Height };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var width = xs[column + 1] - xs[column];
                var height = ys[row] - ys[row + 1];
                if (width <= 0 || height <= 0) continue;
                var source = new Rectangle(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                DrawLocal(texture, source, new Rect(xs[column], ys[row + 1], width, height), matrix, tint);
            }
        }
    }

    private void DrawSprite(SpriteRenderer renderer, float alpha)
    {
        if (renderer.Sprite == null || renderer.Color.A * alpha <= 0.001f) return;
        // A sprite whose texture can't be had is left out, with no white rectangle in its place as
        // for images.
        if (!_textures.TryGet(renderer.Sprite, out var texture)) return;
        var rt = renderer.RectTransform;
        var local = Fit(rt.Rect, texture.Width, texture.Height);
        // A negative source size means a flipped picture, as in Raylib. DrawLocal negates the
        // width again under a mirroring matrix, so the two flips cancel out.
        var source = new Rectangle(0, 0, renderer.FlipX ? -texture.Width : texture.Width, renderer.FlipY ? -texture.Height : texture.Height);
        DrawLocal(texture, source, local, rt.LocalToWorld, RaylibColors.ToRaylib(renderer.Color, alpha));
    }

    private void DrawParticles(ParticleEffect effect, float alpha)
    {
        var rt = effect.SceneObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var texture = effect.Sprite != null && _textures.TryGet(effect.Sprite, out var sprite) ? sprite : _white;
        var matrix = rt.LocalToWorld;
        var centre = rt.Rect.Center;
        var across = new Vector2(matrix.M11, matrix.M12);
        // The matrix's second row is the local up direction; negated it points down the picture,
        // and its length is the vertical scale.
        var down = new Vector2(-matrix.M21, -matrix.M22);
        var scaleX = across.Length();
        var scaleY = down.Length();
        // Local angles turn counter-clockwise with y up; on screen, with y down, Raylib turns clockwise.
        var baseRotation = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var particles = effect.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Color.A * alpha <= 0.001f || p.Size <= 0) continue;
            // Particle positions are offsets from the centre of the rectangle, in local units.
            var at = Vector2.Transform(centre + p.Position, matrix);
            var width = p.Size * scaleX;
            var height = p.Size * scaleY;
            // With half the size as origin, the quad is centred on the particle and turns about
            // its middle.
            Quads.Draw(texture, source, new Rectangle(at.X, at.Y, width, height), new Vector2(width / 2, height / 2),
                baseRotation - p.Rotation, RaylibColors.ToRaylib(p.Color, alpha));
        }
    }

    private void DrawText(TextLabel label, float alpha)
    {
        var color = label.Color;
        if (color.A * alpha <= 0.001f || label.FontSize <= 0) return;
        var glyphs = label.Glyphs;
        if (glyphs.Length == 0) return;
        var matrix = label.RectTransform.LocalToWorld;
        var across = new Vector2(matrix.M11, matrix.M12);
        var down = new Vector2(-matrix.M21, -matrix.M22);
        var scale = across.Length();
        // A collapsed axis has no direction, and dividing by its zero length would give NaN
        // positions.
        if (scale <= 0 || down.LengthSquared() <= 0) return;
        across /= scale;
        down = Vector2.Normalize(down);
        var pixelSize = label.FontSize * _fonts.Metrics.LineHeightEm * scale;
        var atlas = _fonts.GetForDrawing(pixelSize);
        // Glyphs of a size on the ladder are drawn at the atlas's own size, pixel for pixel, so they stay sharp; sizes
        // between its steps, of a passing moment or beyond its limits are scaled. The layout keeps the exact advances.
        var k = MathF.Abs(pixelSize - atlas.PixelSize) <= 0.5f ? 1f : pixelSize / atlas.PixelSize;
        var rotation = Degrees(across);
        var axisAligned = MathF.Abs(rotation) < 0.01f;
        var pad = atlas.Font.GlyphPadding;
        var baseTint = RaylibColors.ToRaylib(color, alpha);
        var texture = atlas.Font.Texture;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            // Spaces and control characters have nothing to draw; the other glyphs carry their own
            // positions, so skipping leaves no shift.
            if (g.Codepoint <= ' ') continue;
            var index = atlas.GlyphIndex(g.Codepoint);
            ref var info = ref atlas.Glyph(index);
            ref var rect = ref atlas.GlyphRect(index);
            var pen = Vector2.Transform(new Vector2(g.X, g.LineTop), matrix);
            // The pen is a layout position and goes through the matrix. The atlas offsets are
            // pixels that k brings to screen size, so they follow the unit directions; the matrix
            // would scale them twice.
            var origin = pen + across * ((info.OffsetX - pad) * k) + down * ((info.OffsetY - pad) * k);
            // Upright text is snapped to whole pixels to stay crisp, so 10.4 becomes 10. Rotated
            // glyphs keep their fractions, as rounding would make them uneven along the slanted
            // line.
            if (axisAligned) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            // Takes in the padding around the glyph: with a pad of 4, a glyph 12 wide reads 20
            // pixels. The origin was moved back by the same pad, so the glyph itself stays in
            // place.
            var source = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
            // At a pixel size of 45 from an atlas of 30, k is 1.5 and a 20-pixel source covers 30
            // on screen.
            var dest = new Rectangle(origin.X, origin.Y, source.Width * k, source.Height * k);
            // A glyph's own colour replaces the label's, but still fades with the label's alpha.
            var tint = g.HasColor ? RaylibColors.ToRaylib(g.Color, color.A * alpha) : baseTint;
            Quads.Draw(texture, source, dest, Vector2.Zero, rotation, tint);
        }
    }

    /// <summary>Draws <paramref name="source"/> of a texture over a local rectangle (y up) placed by <paramref name="matrix"/>.</summary>
    private void DrawLocal(Texture2D texture, Rectangle source, Rect local, in Matrix3x2 matrix, RaylibColor tint)
    {
        var across = new Vector2(matrix.M11, matrix.M12);
        var down = new Vector2(-matrix.M21, -matrix.M22);
        var width = local.Width * across.Length();
        var height = local.Height * down.Length();
        if (width <= 0 || height <= 0) return;
        Vector2 corner;
        // The cross product of the right and down directions is negative when the matrix mirrors.
        // With across (-1, 0) and down (0, 1) it is -1; starting at XMax and reversing across
        // gives a rotation of 0 with a flipped picture, which a rotation alone could not produce.
        if (across.X * down.Y - across.Y * down.X < 0)
        {
            // Mirrored: start from the other corner and flip the texture across.
            corner = Vector2.Transform(new Vector2(local.XMax, local.YMax), matrix);
            across = -across;
            source.Width = -source.Width;
        }
        else
        {
            corner = Vector2.Transform(new Vector2(local.XMin, local.YMax), matrix);
        }

        var rotation = Degrees(across);
        Quads.Draw(texture, source, new Rectangle(corner.X, corner.Y, width, height), Vector2.Zero, rotation, tint);
    }

    /// <summary>The angle of a direction on screen in degrees, clockwise from the right; most of the interface is upright.</summary>
    private static float Degrees(Vector2 across) => across.Y == 0f && across.X > 0f ? 0f : MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);

    /// <summary>The largest rectangle of the texture's shape centred inside <paramref name="area"/>.</summary>
    private static Rect Fit(Rect area, float textureWidth, float textureHeight)
    {
        // Without a positive size there is no shape to keep and the division could fail, so the
        // area is returned as it is.
        if (textureWidth <= 0 || textureHeight <= 0 || area.Width <= 0 || area.Height <= 0) return area;
        // The tighter side decides: a 50 by 50 texture in an area of 200 by 100 gets min(4, 2) =
        // 2, so it is 100 by 100 with 50 free on the left and right.
        var scale = MathF.Min(area.Width / textureWidth, area.Height / textureHeight);
        var width = textureWidth * scale;
        var height = textureHeight * scale;
        return new Rect(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
    }

    /// <summary>
    /// Releases only the texture made here; the cache and the fonts were passed in and are left to
    /// their owner.
    /// </summary>
    public void Dispose() => RL.UnloadTexture(_white);
}
