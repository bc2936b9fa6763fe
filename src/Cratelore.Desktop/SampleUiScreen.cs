/*
 * Builds a demonstration screen in code. Compose makes a canvas and hangs the widgets on it from
 * top to bottom, with Top placing them at fixed distances from the upper edge; listeners tie the
 * slider and the button to their labels. Two private components do what has to wait until the
 * scene runs: SampleUiDriver sets the scroll positions and the focus once at the start, and
 * SampleTiling refits the background pattern on each update.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Particles;
using Engine.UI;

namespace Cratelore.Desktop;

/// <summary>
/// A temporary screen that shows the user-interface toolkit at work (run with --sample-ui): a tiled
/// background, sliced panels, images, Cyrillic rich text with a link, a slider, two scroll views,
/// an input field, a button, a standalone picture and sparkles.
/// </summary>
public static class SampleUiScreen
{
    private static readonly Color Ink = new(0.1f, 0.12f, 0.2f);
    private static readonly Color Gold = Color.FromRgba32(0xFFD24AFF);

    public static void Compose(Scene scene, AssetDatabase assets)
    {
        var panelSprite = assets.LoadSprite("sprites/ui/panel_light.png");
        // Set before the panel, cards, rows, field and button below take this sprite as Sliced,
        // the type that uses the borders.
        panelSprite.Border = new Vector4(40, 40, 40, 40);
        var pattern = assets.LoadSprite("sprites/ui/pattern.png");
        var gem = assets.LoadSprite("sprites/ui/gem.png");

        var canvas = UIFactory.CreateCanvas(scene, "SampleCanvas");
        var root = canvas.SceneObject;

        var backdrop = UIFactory.CreateImage(root, "Backdrop", new Color(0.13f, 0.17f, 0.34f));
        backdrop.RectTransform.Stretch();
        var background = UIFactory.CreateImage(root, "Background", new Color(0.55f, 0.65f, 1f, 0.5f));
        background.RectTransform.Stretch();
        background.Sprite = pattern;
        // A material of its own, since SampleTiling writes the texture scale into it and does
        // nothing while it is missing.
        background.Material = new Material();
        background.RaycastTarget = false;
        root.AddComponent<SampleTiling>().Target = background;

        // The offsets from the top are worked out by hand, not by a layout: the title takes 40 to
        // 160 and the subtitle begins at 170. Making one element taller means moving the ones
        // below it.
        var title = UIFactory.CreateText(root, "Title", $"Cratelore — <#{Gold.ToHex()}>интерфейс</color>", 68, new Vector2(1000, 120));
        Top(title.RectTransform, 40);
        title.Alignment = TextAlignment.Center;

        var subtitle = UIFactory.CreateText(root, "Subtitle",
            "Привет, мир! Hello, world. Съешь же ещё этих мягких французских булок. <link=\"terms\"><#7FD4FF>Условия</color></link>",
            40, new Vector2(960, 110));
        Top(subtitle.RectTransform, 170);
        subtitle.Alignment = TextAlignment.Top;

        var model = UIFactory.CreateRect(root, "Model", new Vector2(260, 260));
        Top(model, 300);
        // Top has put X at 0, so the sideways shift comes after it and keeps the Y it set. The
        // model then spans 170 to 430 and the gems panel, shifted by -150, spans -450 to 150,
        // which leaves 20 units between them.
        model.AnchoredPosition = new Vector2(300, model.AnchoredPosition.Y);
        var renderer = model.SceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = gem;
        renderer.Color = new Color(1f, 0.85f, 0.9f);
        model.LocalEulerAngles = new Vector3(0, 0, 12);
        var sparkles = UIFactory.CreateRect(model.SceneObject, "Sparkles", new Vector2(10, 10)).SceneObject.AddComponent<ParticleEffect>();
        sparkles.Sprite = gem;
        (sparkles.EmissionRate, sparkles.MinLifetime, sparkles.MaxLifetime) = (24f, 0.8f, 1.4f);
        (sparkles.MinSpeed, sparkles.MaxSpeed, sparkles.MinSize, sparkles.MaxSize) = (60f, 160f, 14f, 30f);
        (sparkles.StartColor, sparkles.EndColor, sparkles.MaxAngularVelocity) = (Gold, Gold.WithAlpha(0), 180f);
        sparkles.PlayOnEnable = true;

        var gems = UIFactory.CreateImage(root, "GemsPanel", Color.White, new Vector2(600, 170));
        Top(gems.RectTransform, 340);
        gems.RectTransform.AnchoredPosition = new Vector2(-150, gems.RectTransform.AnchoredPosition.Y);
        gems.Sprite = panelSprite;
        gems.Type = ImageType.Sliced;
        var row = gems.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        Color[] tints = { Color.White, Gold, new(1f, 0.5f, 0.6f), new(0.6f, 1f, 0.6f), new(0.8f, 0.6f, 1f) };
        // Five images of 96 with four gaps of 16 take 544 of the panel's 600 units.
        for (var i = 0; i < tints.Length; i++)
        {
            var image = UIFactory.CreateImage(gems.SceneObject, $"Gem{i}", tints[i], new Vector2(96, 96));
            image.Sprite = gem;
        }

        var volume = UIFactory.CreateText(root, "VolumeLabel", "Громкость: 65%", 44, new Vector2(900, 60));
        Top(volume.RectTransform, 560);
        var slider = UIFactory.CreateSlider(root, "Volume", new Vector2(900, 36), new Color(0.05f, 0.07f, 0.15f), Gold, Color.White);
        Top(slider.RectTransform, 640);
        // Set before the listener is added, so the label's first text is written out above and has
        // to match this value.
        slider.Value = 0.65f;
        slider.OnValueChanged.AddListener(v => volume.Text = $"Громкость: {MathF.Round(v * 100)}%");

        var progress = UIFactory.CreateImage(root, "Progress", new Color(0.45f, 0.9f, 0.5f), new Vector2(900, 24));
        Top(progress.RectTransform, 710);
        progress.Type = ImageType.Filled;
        progress.FillAmount = 0.4f;

        var cards = UIFactory.CreateScrollView(root, "Cards", new Vector2(1000, 260), horizontal: true, new Color(0, 0, 0, 0.25f), 24, new Padding(24, 24, 20, 20));
        Top(cards.RectTransform, 770);
        for (var i = 1; i <= 8; i++)
        {
            // The tint runs from an eighth of the way to Gold on the first card to full Gold on
            // the last. Eight cards of 200 are 1600 units wide, more than the view's 1000, so
            // there is something to scroll.
            var card = UIFactory.CreateImage(cards.Content!.SceneObject, $"Card{i}", Color.Lerp(Color.White, Gold, i / 8f), new Vector2(200, 220));
            card.Sprite = panelSprite;
            card.Type = ImageType.Sliced;
            var icon = UIFactory.CreateImage(card.SceneObject, "Icon", Color.White, new Vector2(110, 110), new Vector2(0, 30));
            icon.Sprite = gem;
            var text = UIFactory.CreateText(card.SceneObject, "Name", $"Карта {i}", 36, new Vector2(190, 50), new Vector2(0, -65));
            text.Alignment = TextAlignment.Center;
            text.Color = Ink;
        }

        var list = UIFactory.CreateScrollView(root, "List", new Vector2(1000, 520), horizontal: false, new Color(0, 0, 0, 0.25f), 12, new Padding(20, 20, 16, 16));
        Top(list.RectTransform, 1060);
        for (var i = 1; i <= 14; i++)
        {
            // Even rows are white, odd ones bluish. Fourteen rows of 84 make 1176 units, over
            // twice the view's 520.
            var line = UIFactory.CreateImage(list.Content!.SceneObject, $"Row{i}", i % 2 == 0 ? new Color(1, 1, 1, 0.9f) : new Color(0.9f, 0.93f, 1f, 0.9f), new Vector2(960, 84));
            line.Sprite = panelSprite;
            line.Type = ImageType.Sliced;
            var text = UIFactory.CreateText(line.SceneObject, "Text", $"<#C0392B>{i:00}</color>  Строка номер {i} — row {i}", 38, new Vector2(900, 84));
            text.Alignment = TextAlignment.Left;
            text.Color = Ink;
        }

        var field = UIFactory.CreateInputField(root, "Nickname", new Vector2(640, 100), "Введите имя…", 44, Color.White, Ink);
        Top(field.RectTransform, 1610);
        // Shifted after Top, which would reset X: the field spans -490 to 150 and the button
        // beside it 180 to 500.
        field.RectTransform.AnchoredPosition = new Vector2(-170, field.RectTransform.AnchoredPosition.Y);
        field.CharacterLimit = 16;
        var fieldImage = field.SceneObject.GetComponent<Image>()!;
        fieldImage.Sprite = panelSprite;
        fieldImage.Type = ImageType.Sliced;
        field.Text = "Игрок_Ёжик";

        var button = UIFactory.CreateButton(root, "Open", "Открыть", new Vector2(320, 100), Gold, Ink, 44);
        Top(button.RectTransform, 1610);
        button.RectTransform.AnchoredPosition = new Vector2(340, button.RectTransform.AnchoredPosition.Y);
        var buttonImage = button.SceneObject.GetComponent<Image>()!;
        buttonImage.Sprite = panelSprite;
        buttonImage.Type = ImageType.Sliced;
        var presses = UIFactory.CreateText(root, "Presses", "Нажатий: 0", 40, new Vector2(900, 60));
        Top(presses.RectTransform, 1740);
        presses.Alignment = TextAlignment.Center;
        // Captured by the listener, so it lives on after Compose returns; it is raised before it
        // is shown, so the first press gives 1.
        var count = 0;
        button.OnClick.AddListener(() => presses.Text = $"Нажатий: {++count}");

        var driver = root.AddComponent<SampleUiDriver>();
        driver.Cards = cards;
        driver.List = list;
        driver.Field = field;
    }

    /// <summary>Anchors a rectangle at the canvas top, <paramref name="top"/> units below the edge.</summary>
    private static void Top(RectTransform rect, float top)
    {
        // Both anchors and the pivot sit at the middle of the top edge, and Y grows upwards, hence
        // the minus: a top of 170 puts the rectangle's upper edge 170 below that of the canvas. X
        // is reset to 0, so a sideways shift must follow the call.
        rect.AnchorMin = new Vector2(0.5f, 1);
        rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -top);
    }

    /// <summary>Scrolls the views part-way and focuses the input field once the screen is laid out.</summary>
    private sealed class SampleUiDriver : Component
    {
        public ScrollRect? Cards { get; set; }

        public ScrollRect? List { get; set; }

        public InputField? Field { get; set; }

        protected override void Start()
        {
            var ui = UISystem.For(Scene);
            // A normalized scroll position is a share of the content's overflow, so the layout has
            // to be ready before the two are set.
            ui.Prepare();
            if (Cards != null) Cards.HorizontalNormalizedPosition = 0.3f;
            if (List != null) List.VerticalNormalizedPosition = 0.6f;
            if (Field != null) ui.SetSelected(Field.SceneObject);
        }
    }

    /// <summary>Keeps the background pattern square: the texture repeats along the longer side in proportion.</summary>
    private sealed class SampleTiling : Component
    {
        public Image? Target { get; set; }

        protected override void Update()
        {
            if (Target?.Material == null) return;
            var size = Target.RectTransform.Size;
            // Keeps the division by the width below from meeting a zero.
            if (size.X <= 0 || size.Y <= 0) return;
            const float TilesAcross = 9f;
            // Nine tiles across and as many down as the proportions ask: 1080 by 1920 gives 9 by
            // 16, so each tile is 120 units square.
            Target.Material.MainTextureScale = new Vector2(TilesAcross, TilesAcross * size.Y / size.X);
        }
    }
}
