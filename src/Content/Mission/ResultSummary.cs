using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Player;

namespace Content.Mission;

/// <summary>
/// Fills a result panel when it opens: the enemies, cameras and headshots against the level's targets, the task, and
/// the time played, as a row of tiles (those the level has no target for step aside); on the failure panel also why
/// the mission failed: the player was killed or the countdown ran out.
/// </summary>
public sealed class ResultSummary : Component
{
    /// <summary>Where the figures come from.</summary>
    public Level_Manager? mission;

    /// <inheritdoc cref="mission"/>
    public MissionClock? clock;

    /// <inheritdoc cref="mission"/>
    public PlayerController? player;

    /// <inheritdoc cref="mission"/>
    public CountDownTimer? countdown;

    /// <summary>The line saying why the mission failed (none on the completion panel).</summary>
    public UiText? reason;

    /// <summary>The tiles, each an object holding its value text: enemies, cameras, headshots, task, time.</summary>
    public SceneObject? enemiesTile;

    /// <inheritdoc cref="enemiesTile"/>
    public SceneObject? camerasTile;

    /// <inheritdoc cref="enemiesTile"/>
    public SceneObject? headshotsTile;

    /// <inheritdoc cref="enemiesTile"/>
    public SceneObject? taskTile;

    /// <inheritdoc cref="enemiesTile"/>
    public SceneObject? timeTile;

    /// <summary>Width of one tile and the gap between tiles, in canvas units; the row is centred.</summary>
    public float tileWidth = 220f;

    /// <inheritdoc cref="tileWidth"/>
    public float gap = 24f;

    private readonly List<SceneObject> _row = new();

    /// <summary>Why the mission failed, as the panel says it.</summary>
    public string FailureCause { get; private set; } = string.Empty;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Level_Manager? m = mission;
        if (m == null || m.IsDestroyed)
        {
            return;
        }

        int level = m.lvl;
        Show(enemiesTile, true, Of(m.EnemiesCount, m.levelEnemies[level]));
        Show(camerasTile, m.camDestoy > 0, Of(m.camDestroyCount, m.camDestoy));
        Show(headshotsTile, true, m.Headshot > 0 ? Of(m.HeadshotCount, m.Headshot) : m.headshotsLanded.ToString(CultureInfo.InvariantCulture));
        Show(taskTile, LevelObjectiveSetup.For(level).TaskComplete == false, m.HasSucceeded ? "DONE" : m.istaskComplete ? "REACHED" : "NOT REACHED");
        Show(timeTile, true, MissionClock.Format(clock?.seconds ?? 0f));
        Arrange();

        FailureCause = player is { dead: true } ? "YOU WERE KILLED" : countdown is { timer: <= 0 } ? "OUT OF TIME" : string.Empty;
        if (reason != null)
        {
            reason.Text = FailureCause;
        }
    }

    private static string Of(int done, int target) => string.Create(CultureInfo.InvariantCulture, $"{done} / {target}");

    private static void Show(SceneObject? tile, bool shown, string value)
    {
        if (tile == null)
        {
            return;
        }

        tile.SetActive(shown);
        UiText? text = tile.Transform.Find("Value")?.Owner.GetComponent<UiText>();
        if (text != null)
        {
            text.Text = value;
        }
    }

    private void Arrange()
    {
        _row.Clear();
        foreach (SceneObject? tile in (ReadOnlySpan<SceneObject?>)[enemiesTile, camerasTile, headshotsTile, taskTile, timeTile])
        {
            if (tile is { IsActiveSelf: true })
            {
                _row.Add(tile);
            }
        }

        float width = (_row.Count * tileWidth) + (Math.Max(0, _row.Count - 1) * gap);
        for (int i = 0; i < _row.Count; i++)
        {
            UiRect rect = UiRect.Of(_row[i]);
            rect.AnchoredPosition = new Vector2((-width * 0.5f) + (tileWidth * 0.5f) + (i * (tileWidth + gap)), rect.AnchoredPosition.Y);
        }
    }
}
