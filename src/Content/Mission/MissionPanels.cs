/*
 * Builds the mission's full-screen panels once, as separate canvases that start switched off, and
 * keeps references to the parts other code has to show, fill or bind. Build runs the five Build
 * methods on one instance; all but the loading cover begin with Screen, which makes the dimmed
 * canvas, card and heading, and then fill the card through Button, Controls and Tiles. Each method
 * stores its canvas root in a property, and switching that root shows or hides the whole panel.
 * Sort orders decide what covers what: instructions 30, pause 31, both results 32, the video
 * notice 33, loading 40.
 */
using System.Numerics;
using Content.Kit;
using Content.Pictures;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Mission;

/// <summary>
/// The mission's full-screen panels, all placed hidden: instructions with their OK button, pause, completion (coins
/// earned, next, restart, home, double coins), failure (restart, home), loading and "no video available". Buttons
/// are created unbound; the game scene binds them to the mission controller.
/// </summary>
public sealed class MissionPanels
{
    /// <summary>
    /// Partly transparent, so the stopped game still shows through behind a card; the loading cover
    /// uses its own colour with alpha 1 instead.
    /// </summary>
    private static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.72f);
    /// <summary>
    /// Doubles as the dark ink on the gold double-coins button, so a change here recolours that
    /// button's icon and texts as well as the cards.
    /// </summary>
    private static readonly Color Card = Color.FromHex("#243042");
    private static readonly Color Gold = Color.FromHex("#F6C445");
    private static readonly Color Green = Color.FromHex("#5CCB6E");
    private static readonly Color Red = Color.FromHex("#E2574C");
    private static readonly Color Light = Color.FromHex("#E8ECF2");
    private static readonly Color Muted = Color.FromHex("#9AA6B8");
    private static readonly Color TileShade = Color.FromHex("#1A2331");

    /// <summary>The instruction panel, its text and OK button.</summary>
    public SceneObject Instruction { get; private set; } = null!;

    /// <inheritdoc cref="Instruction"/>
    public UiText InstructionText { get; private set; } = null!;

    /// <inheritdoc cref="Instruction"/>
    public UiButton InstructionOk { get; private set; } = null!;

    /// <summary>The pause panel and its buttons.</summary>
    public SceneObject Pause { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton PauseResume { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton PauseRestart { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton PauseHome { get; private set; } = null!;

    /// <summary>The completion panel and its controls.</summary>
    public SceneObject Complete { get; private set; } = null!;

    /// <inheritdoc cref="Complete"/>
    public UiButton CompleteNext { get; private set; } = null!;

    /// <inheritdoc cref="Complete"/>
    public UiButton CompleteRestart { get; private set; } = null!;

    /// <inheritdoc cref="Complete"/>
    public UiButton CompleteHome { get; private set; } = null!;

    /// <inheritdoc cref="Complete"/>
    public UiButton DoubleCoins { get; private set; } = null!;

    /// <inheritdoc cref="Complete"/>
    public UiText DoubleCoinsComment { get; private set; } = null!;

    /// <summary>The failure panel and its buttons.</summary>
    public SceneObject Failed { get; private set; } = null!;

    /// <summary>The figures on the completion and the failure panel.</summary>
    public ResultSummary CompleteSummary { get; private set; } = null!;

    /// <inheritdoc cref="CompleteSummary"/>
    public ResultSummary FailedSummary { get; private set; } = null!;

    /// <inheritdoc cref="Failed"/>
    public UiButton FailedRestart { get; private set; } = null!;

    /// <inheritdoc cref="Failed"/>
    public UiButton FailedHome { get; private set; } = null!;

    /// <summary>The loading cover and the "no video" notice.</summary>
    public SceneObject Loading { get; private set; } = null!;

    /// <inheritdoc cref="Loading"/>
    public SceneObject VideoNotAvailable { get; private set; } = null!;

    /// <summary>Builds the panels into the scene, each on its own canvas above the play screens.</summary>
    public static MissionPanels Build(Scene scene)
    {
        // A bare instance holds null in all its properties despite their non-null types; they are
        // filled only by the five calls below, so hand the object out after the last of them.
        var panels = new MissionPanels();
        panels.BuildInstruction(scene);
        panels.BuildPause(scene);
        panels.BuildComplete(scene);
        panels.BuildFailed(scene);
        panels.BuildLoading(scene);
        return panels;
    }

    /// <summary>
    /// Returns two objects with different uses: the canvas root is what gets switched on and off
    /// and carries panel-wide components, while the card is the parent for content and the frame
    /// its positions are measured in.
    /// </summary>
    private static (SceneObject Canvas, SceneObject Card) Screen(Scene scene, string name, int sortOrder, string title, Color titleColor, Vector2 cardSize)
    {
        Canvas canvas = UiFactory.Canvas(name, sortOrder: sortOrder);
        SceneObject root = canvas.Owner;
        UiFactory.Panel(root, "Dim", Dim);
        UiImage card = UiFactory.Panel(root, "Card", Card, BuiltInPictures.RoundedLarge);
        card.Rect.Place(new Vector2(0.5f, 0.5f), cardSize);
        UiText heading = UiFactory.Text(card.Owner, "Title", title, 72, TextAlignment.UpperCenter, titleColor);
        heading.Rect.Stretch(20f, 0f, 20f, 36f);
        heading.Bold = true;
        // Switched off before it joins the scene, so the panel is not showing there at any point
        // of the build. Callers add the card's content afterwards, under a root that is already
        // inactive.
        root.SetActive(false);
        scene.Add(root);
        return (root, card.Owner);
    }

    /// <summary>
    /// Anchor and pivot are both bottom centre, so the position is the distance from the middle of
    /// the card's foot to the middle of the button's foot. With y 44 and the default height of 96,
    /// a button covers 44 to 140 above the card's lower edge.
    /// </summary>
    private static UiButton Button(SceneObject card, string name, string caption, Color color, Vector2 position, Vector2? size = null)
    {
        UiButton button = UiFactory.Button(card, name, caption, color: color);
        button.Rect.Place(new Vector2(0.5f, 0f), size ?? new Vector2(300f, 96f), position, new Vector2(0.5f, 0f));
        return button;
    }

    private void BuildInstruction(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Instruction Panel", 30, "MISSION", Gold, new Vector2(1320f, 700f));
        InstructionText = UiFactory.Text(card, "Instruction Text", string.Empty, 38, TextAlignment.MiddleCenter, Light);
        // The insets run left, bottom, right, top. On the 700 high card this leaves a band of 700
        // - 330 - 130 = 240 for the wrapped text, and its lower edge at 330 stays clear of the
        // controls block, which ends at 166 + 140 = 306.
        InstructionText.Rect.Stretch(70f, 330f, 70f, 130f);
        InstructionText.Wrap = true;
        Controls(card, 166f);
        // Covers 40 to 140 above the card's foot, 26 below the controls block that starts at 166;
        // raising or enlarging it means moving that block too.
        InstructionOk = Button(card, "OK Button", "OK", Green, new Vector2(0f, 40f), new Vector2(320f, 100f));
        Instruction = root;
    }

    private void BuildPause(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Pause Panel", 31, "PAUSED", Light, new Vector2(1320f, 640f));
        PauseResume = Button(card, "Resume Button", "RESUME", Green, new Vector2(0f, 350f), new Vector2(420f, 100f));
        // Restart and home are 300 wide and centred at -160 and 160, which leaves a gap of 20
        // between them. They reach up to 220 + 96 = 316, under the resume button at 350.
        PauseRestart = Button(card, "Restart Button", "RESTART", Gold, new Vector2(-160f, 220f));
        PauseHome = Button(card, "Home Button", "HOME", Light, new Vector2(160f, 220f));
        Controls(card, 40f);
        Pause = root;
    }

    private void BuildComplete(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Complete Panel", 32, "MISSION COMPLETE", Gold, new Vector2(1240f, 720f));
        // The tiles hang under the card, but the summary component sits on the root, the object
        // that is switched when the panel shows. Its reason text is left unset here; only the
        // failure panel supplies one.
        CompleteSummary = root.AddComponent(Tiles(card, -150f));

        // The reward under the figures that earned it.
        SceneObject reward = new("Reward", card);
        // Measured down from the card's top: the tiles end at 150 + 118 = 268 and this row runs
        // from 300 to 400. On the 720 high card that is 320 above the foot, clear of the
        // double-coins button, whose top is at 176 + 112 = 288.
        UiRect.Of(reward).Place(new Vector2(0.5f, 1f), new Vector2(640f, 100f), new Vector2(0f, -300f), new Vector2(0.5f, 1f));
        UiImage coin = CoinPicture.Image(reward, Color.White);
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(40f, 0f), new Vector2(0f, 0.5f));
        UiText coins = UiFactory.Text(reward, "Coins Earned", "+0 COINS", 64, TextAlignment.MiddleCenter, Gold);
        // The left inset of 130 keeps the centred amount off the coin picture, which spans 40 to
        // 124.
        coins.Rect.Stretch(130f, 0f, 20f, 0f);
        coins.Bold = true;
        root.AddComponent(new CoinsEarnedText { label = coins });

        // The double-coins control, its comment set on it as a caption over its name, by a video mark.
        DoubleCoins = Button(card, "Double Coins Button", string.Empty, Gold, new Vector2(0f, 176f), new Vector2(520f, 112f));
        UiImage video = UiFactory.Image(DoubleCoins.Owner, "Video", BuiltInPictures.Video, Card);
        video.Rect.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(34f, 0f), new Vector2(0f, 0.5f));
        // The icon and both texts lie on top of the button, so they are taken out of pointer hits;
        // otherwise they could catch the press in place of the button beneath.
        video.RaycastTarget = false;
        DoubleCoinsComment = UiFactory.Text(DoubleCoins.Owner, "Double Coins Comment", "Watch ", 26, TextAlignment.LowerLeft, Card);
        // Comment and name split the 112 high button at 60 above its foot: the comment keeps a
        // bottom inset of 60, and the name's top inset of 52 gives 112 - 52 = 60. Both start at
        // 122, past the icon's right edge at 34 + 64 = 98.
        DoubleCoinsComment.Rect.Stretch(122f, 60f, 20f, 10f);
        DoubleCoinsComment.RaycastTarget = false;
        UiText name = UiFactory.Text(DoubleCoins.Owner, "Name", "DOUBLE COINS", 40, TextAlignment.UpperLeft, Card);
        name.Rect.Stretch(122f, 12f, 20f, 52f);
        name.Bold = true;
        name.RaycastTarget = false;

        // The three buttons are 300 wide at -340, 0 and 340, so 40 apart, and their tops at 140
        // stay below the double-coins button at 176.
        CompleteRestart = Button(card, "Restart Button", "RESTART", Light, new Vector2(-340f, 44f));
        CompleteHome = Button(card, "Home Button", "HOME", Light, new Vector2(0f, 44f));
        CompleteNext = Button(card, "Next Button", "NEXT", Green, new Vector2(340f, 44f));
        Complete = root;

        (SceneObject video2, SceneObject videoCard) = Screen(scene, "Video Not Available Panel", 33, "NO VIDEO", Light, new Vector2(700f, 360f));
        UiText sorry = UiFactory.Text(videoCard, "Message", "No video is available right now. Try again later.", 32, TextAlignment.MiddleCenter, Light);
        sorry.Rect.Stretch(40f, 60f, 40f, 110f);
        sorry.Wrap = true;
        UiButton close = Button(videoCard, "Close Button", "OK", Light, new Vector2(0f, 30f), new Vector2(240f, 80f));
        // Unlike the other buttons this one is bound here, since closing the notice only switches
        // off its own canvas; the completion panel underneath is not touched.
        close.OnClick.Add(() => video2.SetActive(false));
        VideoNotAvailable = video2;
    }

    private void BuildFailed(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Failed Panel", 32, "MISSION FAILED", Red, new Vector2(1240f, 560f));
        UiText reason = UiFactory.Text(card, "Reason", string.Empty, 44, TextAlignment.MiddleCenter, Light);
        // Takes 132 to 192 below the card's top, which is why the tiles here start at -214 rather
        // than at the -150 used on the completion card.
        reason.Rect.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 60f), new Vector2(0f, -132f), new Vector2(0.5f, 1f));
        reason.Bold = true;
        ResultSummary summary = Tiles(card, -214f);
        // Set before the summary is added to the root, so the component already has its reason
        // text when it joins the object.
        summary.reason = reason;
        FailedSummary = root.AddComponent(summary);
        FailedRestart = Button(card, "Restart Button", "RESTART", Gold, new Vector2(-170f, 50f));
        FailedHome = Button(card, "Home Button", "HOME", Light, new Vector2(170f, 50f));
        Failed = root;
    }

    // The controls, from the one list the game tells them by, in a small block near the card's foot.
    private static void Controls(SceneObject card, float bottom)
    {
        UiText controls = UiFactory.Text(card, "Controls", ShooterControls.Lines(6), 24, TextAlignment.MiddleCenter, Muted);
        // The size is fixed whatever the card: 1240 fits the 1320 wide instruction and pause cards
        // with 40 to spare on each side, and a narrower card would let the block stick out.
        controls.Rect.Place(new Vector2(0.5f, 0f), new Vector2(1240f, 140f), new Vector2(0f, bottom), new Vector2(0.5f, 0f));
        controls.RaycastTarget = false;
    }

    // One row of figure tiles under the title; the summary fills them and closes the row up.
    private static ResultSummary Tiles(SceneObject card, float top) => new()
    {
        enemiesTile = Tile(card, "Enemies Tile", "ENEMIES", top),
        camerasTile = Tile(card, "Cameras Tile", "CAMERAS", top),
        headshotsTile = Tile(card, "Headshots Tile", "HEADSHOTS", top),
        taskTile = Tile(card, "Task Tile", "TASK", top),
        timeTile = Tile(card, "Time Tile", "TIME", top),
    };

    /// <summary>
    /// Returns just the tile, so whoever fills in the figure has to reach the text through the
    /// tile's children, named Caption and Value.
    /// </summary>
    private static SceneObject Tile(SceneObject card, string name, string caption, float top)
    {
        UiImage tile = UiFactory.Panel(card, name, TileShade, BuiltInPictures.Rounded);
        // The x offset is 0 for each tile, so the five lie on top of one another until the summary
        // spreads them. Side by side they need 5 x 220 = 1100 of the card's 1240, which leaves 140
        // for gaps and margins.
        tile.Rect.Place(new Vector2(0.5f, 1f), new Vector2(220f, 118f), new Vector2(0f, top), new Vector2(0.5f, 1f));
        UiText label = UiFactory.Text(tile.Owner, "Caption", caption, 24, TextAlignment.UpperCenter, Muted);
        label.Rect.Stretch(8f, 0f, 8f, 14f);
        label.Bold = true;
        UiText value = UiFactory.Text(tile.Owner, "Value", "0", 44, TextAlignment.LowerCenter, Light);
        value.Rect.Stretch(8f, 14f, 8f, 0f);
        value.Bold = true;
        return tile.Owner;
    }

    private void BuildLoading(Scene scene)
    {
        // Built without Screen because it has no card or heading. Order 40 and an opaque cover
        // hide the other panels, and both match the separate loading scene, so a change to one
        // should be made in the other to keep the hand-over looking continuous.
        Canvas canvas = UiFactory.Canvas("Loading Panel", sortOrder: 40);
        SceneObject root = canvas.Owner;
        UiFactory.Panel(root, "Cover", new Color(0.04f, 0.05f, 0.07f, 1f));
        UiText text = UiFactory.Text(root, "Text", "LOADING...", 64, TextAlignment.MiddleCenter, Light);
        text.Bold = true;
        root.SetActive(false);
        scene.Add(root);
        Loading = root;
    }
}
