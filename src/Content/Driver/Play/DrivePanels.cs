using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using static Content.Driver.Play.DriveStyle;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// The play screen's panels, all placed hidden: the instruction card, pause (with music, sound and skip), the two
/// steps of the complete panel, the failed panel, the "not enough coins" notice, the intro's drive button and skip
/// hint, and the fade of the hand-over. Buttons are created unbound; the play scene binds them.
/// </summary>
public sealed class DrivePanels
{
    /// <summary>The instruction card shown at start, its texts and close button.</summary>
    public SceneObject Instruction { get; private set; } = null!;

    /// <inheritdoc cref="Instruction"/>
    public UiText InstructionTitle { get; private set; } = null!;

    /// <inheritdoc cref="Instruction"/>
    public UiText InstructionText { get; private set; } = null!;

    /// <inheritdoc cref="Instruction"/>
    public UiButton InstructionOk { get; private set; } = null!;

    /// <summary>The pause panel and its buttons.</summary>
    public SceneObject Pause { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton Resume { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton PauseRestart { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton PauseHome { get; private set; } = null!;

    /// <inheritdoc cref="Pause"/>
    public UiButton PauseSkip { get; private set; } = null!;

    /// <summary>The pause panel's link to the developer's other games.</summary>
    public UiButton MoreGames { get; private set; } = null!;

    /// <summary>The music and sound buttons (on the pause panel) and their icons.</summary>
    public UiButton Music { get; private set; } = null!;

    /// <inheritdoc cref="Music"/>
    public UiImage MusicIcon { get; private set; } = null!;

    /// <inheritdoc cref="Music"/>
    public UiButton Sound { get; private set; } = null!;

    /// <inheritdoc cref="Music"/>
    public UiImage SoundIcon { get; private set; } = null!;

    /// <summary>The first step of the complete panel: the coins earned and a continue button.</summary>
    public SceneObject CompletePart1 { get; private set; } = null!;

    /// <inheritdoc cref="CompletePart1"/>
    public UiText CoinsEarned { get; private set; } = null!;

    /// <inheritdoc cref="CompletePart1"/>
    public UiText CompleteDetail { get; private set; } = null!;

    /// <inheritdoc cref="CompletePart1"/>
    public UiButton Continue { get; private set; } = null!;

    /// <summary>The second step's account of the run: the level, its time, the coins paid and the new total.</summary>
    public UiText CompleteSummary { get; private set; } = null!;

    /// <summary>The second step of the complete panel: next, restart, home.</summary>
    public SceneObject CompletePart2 { get; private set; } = null!;

    /// <inheritdoc cref="CompletePart2"/>
    public UiButton Next { get; private set; } = null!;

    /// <inheritdoc cref="CompletePart2"/>
    public UiButton CompleteRestart { get; private set; } = null!;

    /// <inheritdoc cref="CompletePart2"/>
    public UiButton CompleteHome { get; private set; } = null!;

    /// <summary>The failed panel, why the level failed, and its buttons.</summary>
    public SceneObject Failed { get; private set; } = null!;

    /// <inheritdoc cref="Failed"/>
    public UiText FailedReason { get; private set; } = null!;

    /// <inheritdoc cref="Failed"/>
    public UiButton FailedRestart { get; private set; } = null!;

    /// <inheritdoc cref="Failed"/>
    public UiButton FailedHome { get; private set; } = null!;

    /// <inheritdoc cref="Failed"/>
    public UiButton FailedSkip { get; private set; } = null!;

    /// <summary>The notice shown when the coins do not cover a skip.</summary>
    public SceneObject NotEnoughCoins { get; private set; } = null!;

    /// <summary>The intro's "drive" button (the car park flight shows it when its path is done).</summary>
    public SceneObject GoPanel { get; private set; } = null!;

    /// <inheritdoc cref="GoPanel"/>
    public UiButton GoButton { get; private set; } = null!;

    /// <summary>The hint that a key or click skips the intro.</summary>
    public SceneObject SkipHint { get; private set; } = null!;

    /// <summary>Black bars over the top and bottom of the screen while the intro flies.</summary>
    public SceneObject Letterbox { get; private set; } = null!;

    /// <summary>The black cover that fades out at the hand-over.</summary>
    public SceneObject Fade { get; private set; } = null!;

    // The height of each letterbox bar, in canvas units.
    private const float LetterboxBar = 110f;

    /// <summary>Builds the panels into the scene.</summary>
    public static DrivePanels Build(Scene scene)
    {
        var panels = new DrivePanels();
        panels.BuildInstruction(scene);
        panels.BuildPause(scene);
        panels.BuildComplete(scene);
        panels.BuildFailed(scene);
        panels.BuildNotEnoughCoins(scene);
        panels.BuildIntro(scene);
        return panels;
    }

    private void BuildInstruction(Scene scene)
    {
        // A card low on the screen, so the intro flight plays above it, and just above the letterbox's bottom bar.
        (SceneObject root, SceneObject card) = Screen(scene, "Instruction", 30, "LEVEL", Gold, new Vector2(1200f, 310f), dim: false, cardAnchor: new Vector2(0.5f, 0f), cardOffset: new Vector2(0f, LetterboxBar + 10f));
        InstructionTitle = card.Transform.Find("Title")!.Owner.GetComponent<UiText>()!;
        InstructionTitle.FontSize = 52;
        InstructionText = Body(card, "Instruction Text", string.Empty, 30, Light);
        InstructionText.Rect.Stretch(50f, 104f, 50f, 82f);
        InstructionOk = Button(card, "OK Button", "LET'S GO", Go, new Vector2(0f, 18f), new Vector2(340f, 80f));
        Instruction = root;
    }

    private void BuildPause(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Pause Canvas", 31, "PAUSED", Light, new Vector2(900f, 680f));
        Resume = Button(card, "Resume Button", "RESUME", Go, new Vector2(0f, 420f), new Vector2(440f, 100f));
        PauseRestart = Button(card, "Restart Button", "RESTART", Gold, new Vector2(-190f, 280f));
        PauseHome = Button(card, "Home Button", "HOME", Light, new Vector2(190f, 280f));
        PauseSkip = Button(card, "Skip Button", "SKIP LEVEL  1000", Calm, new Vector2(0f, 150f), new Vector2(440f, 90f));
        Music = UiFactory.IconButton(card, "Music Button", BuiltInPictures.Music, color: Light, size: 96f);
        Music.Rect.Place(new Vector2(0.5f, 0f), new Vector2(96f, 96f), new Vector2(-250f, 30f), new Vector2(0.5f, 0f));
        MusicIcon = Music.Transform.Find("Icon")!.Owner.GetComponent<UiImage>()!;
        Sound = UiFactory.IconButton(card, "Sound Button", BuiltInPictures.Sound, color: Light, size: 96f);
        Sound.Rect.Place(new Vector2(0.5f, 0f), new Vector2(96f, 96f), new Vector2(-130f, 30f), new Vector2(0.5f, 0f));
        SoundIcon = Sound.Transform.Find("Icon")!.Owner.GetComponent<UiImage>()!;
        MoreGames = Button(card, "More Games Button", "MORE GAMES", Light, new Vector2(130f, 34f), new Vector2(300f, 88f));
        Pause = root;
    }

    private void BuildComplete(Scene scene)
    {
        (SceneObject part1, SceneObject card1) = Screen(scene, "Complete Part 1", 32, "LEVEL COMPLETE", Gold, new Vector2(1000f, 560f));
        CoinsEarned = Label(card1, "Coins Earned", "+0", 84, TextAlignment.MiddleCenter, Gold);
        CoinsEarned.Rect.Place(new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(40f, -170f), new Vector2(0.5f, 1f));
        UiImage coin = Content.Pictures.CoinPicture.Image(card1, Color.White);
        coin.Rect.Place(new Vector2(0.5f, 1f), new Vector2(96f, 96f), new Vector2(-250f, -178f), new Vector2(0.5f, 1f));
        CompleteDetail = Body(card1, "Detail", string.Empty, 32, Light);
        CompleteDetail.Rect.Place(new Vector2(0.5f, 1f), new Vector2(860f, 90f), new Vector2(0f, -300f), new Vector2(0.5f, 1f));
        Continue = Button(card1, "Continue Button", "CONTINUE", Go, new Vector2(0f, 40f), new Vector2(400f, 100f));
        CompletePart1 = part1;

        (SceneObject part2, SceneObject card2) = Screen(scene, "Complete Part 2", 32, "WELL DRIVEN!", Gold, new Vector2(1000f, 460f));
        CompleteSummary = Body(card2, "Summary", string.Empty, 34, Light);
        CompleteSummary.Rect.Stretch(60f, 175f, 60f, 105f);
        CompleteRestart = Button(card2, "Restart Button", "RESTART", Light, new Vector2(-320f, 60f));
        CompleteHome = Button(card2, "Home Button", "HOME", Light, new Vector2(0f, 60f));
        Next = Button(card2, "Next Button", "NEXT LEVEL", Go, new Vector2(320f, 60f));
        CompletePart2 = part2;
    }

    private void BuildFailed(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Failed Panel", 32, "LEVEL FAILED", Stop, new Vector2(1000f, 520f));
        FailedReason = Body(card, "Reason", string.Empty, 40, Light);
        FailedReason.Rect.Place(new Vector2(0.5f, 1f), new Vector2(880f, 120f), new Vector2(0f, -150f), new Vector2(0.5f, 1f));
        FailedRestart = Button(card, "Restart Button", "TRY AGAIN", Gold, new Vector2(-320f, 60f));
        FailedHome = Button(card, "Home Button", "HOME", Light, new Vector2(0f, 60f));
        FailedSkip = Button(card, "Skip Button", "SKIP  1000", Calm, new Vector2(320f, 60f));
        Failed = root;
    }

    private void BuildNotEnoughCoins(Scene scene)
    {
        (SceneObject root, SceneObject card) = Screen(scene, "Not Enough Coins", 40, "NOT ENOUGH COINS", Gold, new Vector2(820f, 400f));
        UiText message = Body(card, "Message", "Skipping a level costs 1000 coins. Finish levels to earn more.", 34, Light);
        message.Rect.Stretch(50f, 130f, 50f, 110f);
        UiButton ok = Button(card, "OK Button", "OK", Light, new Vector2(0f, 30f), new Vector2(240f, 86f));
        ok.OnClick.Add(() => root.SetActive(false));
        NotEnoughCoins = root;
    }

    private void BuildIntro(Scene scene)
    {
        Canvas canvas = UiFactory.Canvas("Intro Screen", sortOrder: 28);
        SceneObject root = canvas.Owner;
        Letterbox = UiFactory.Area(root, "Letterbox").Owner;
        for (int edge = 0; edge < 2; edge++)
        {
            UiImage bar = UiFactory.Image(Letterbox, "Bar", default, Color.Black);
            bar.RaycastTarget = false;
            bar.Rect.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
            bar.Rect.Pivot = new Vector2(0.5f, edge);
            bar.Rect.SizeDelta = new Vector2(0f, LetterboxBar);
        }

        var go = new SceneObject("Go", root);
        UiRect.Of(go).Stretch();
        GoButton = Button(go, "Go Button", "DRIVE!", Go, new Vector2(0f, 420f), new Vector2(380f, 120f));
        go.SetActive(false);
        GoPanel = go;

        UiText hint = Label(root, "Skip Hint", "Press any key or click to skip the intro", 30, TextAlignment.UpperCenter, Light);
        hint.Rect.Stretch(0f, 0f, 0f, 150f);
        hint.RaycastTarget = false;
        SkipHint = hint.Owner;

        UiImage fade = UiFactory.Panel(root, "Fade", Color.Black);
        fade.RaycastTarget = false;
        fade.Owner.AddComponent(new FadeOut { Image = fade });
        fade.Owner.SetActive(false);
        Fade = fade.Owner;
        scene.Add(root);
    }
}
