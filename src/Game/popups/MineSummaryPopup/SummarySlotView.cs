using Compound;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The widgets of one unit row of the mine summary (the ground center's, the elevator's or a tunnel's):
/// the manager's face, name, rarity and skill, the skill timer with its two bars and the skill button.
/// </summary>
public class SummarySlotView
{
    public static readonly Rgba ActiveTimeColour = Rgba.FromHex(0xFFD200);
    public static readonly Rgba CoolTimeColour = Rgba.FromHex(0xC8C8C8);

    public required UISprite Face { get; init; }

    /// <summary>Entry i frames the face of a manager of rarity i + 1.</summary>
    public required List<SceneObject> FaceRarityOutLine { get; init; }

    public required ZuLabel Name { get; init; }

    public required ZuLabel Area { get; init; }

    public required ZuLabel Level { get; init; }

    public required ZuLabel Rarity { get; init; }

    public required ZuLabel RemainTime { get; init; }

    public required ZuLabel SkillName { get; init; }

    public required List<UISprite> SkillIcon { get; init; }

    /// <summary>Shown while no manager runs the unit.</summary>
    public required ZuLabel EmptyMsg { get; init; }

    /// <summary>Entry 0 the running skill, entry 1 the cool-down.</summary>
    public required List<UIProgressBar> TimeBar { get; init; }

    public required Vy2ButtonDirection SkillButton { get; init; }

    public required Vy2LabelColorSet RarityColor { get; init; }

    /// <summary>The skill can be fired now: a manager, its skill not running and ready again.</summary>
    public static bool IsPossibleActiveSkill(MiddleManagerData? manager, DateTime now) =>
        manager != null && !manager.GetSkillActive(now) && manager.GetSkillReady(now);

    /// <summary>The manager part and the level; a unit without a manager shows the empty seat and no timer.</summary>
    public void ApplyManager(MiddleManagerData? manager, int level)
    {
        if (manager != null)
        {
            var row = manager.MiddleManager;
            HelperClass.SetFaceIcon(Face, row.Rarity, row.SkillId);
            Name.Text = row.Name;
            HelperClass.ToRarityString(Rarity, row.Rarity);
            RarityColor.ApplyColorSet(Rarity, HelperClass.GetRarityColorString(row.Rarity));
            SkillIcon.ForEach(icon =>
            {
                HelperClass.SetSkillIcon(icon, row.SkillId);
                icon.SceneObject.Parent?.SetActive(true);
            });
            HelperClass.ToSkillString(SkillName, row);
            EmptyMsg.SceneObject.SetActive(false);
            RemainTime.Text = string.Empty;
            for (var i = 0; i < FaceRarityOutLine.Count; i++)
            {
                FaceRarityOutLine[i].SetActive(row.Rarity == i + 1);
            }
        }
        else
        {
            HelperClass.SetFaceEmpty(Face);
            Name.Text = Rarity.Text = RemainTime.Text = SkillName.Text = string.Empty;
            EmptyMsg.SceneObject.SetActive(true);
            SkillIcon.ForEach(icon => icon.SceneObject.Parent?.SetActive(false));
            TimeBar.ForEach(bar => bar.SceneObject.SetActive(false));
            FaceRarityOutLine.ForEach(frame => frame.SetActive(false));
        }
        Level.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Level {level}");
    }

    /// <summary>The skill timer at a time: running, cooling down or ready.</summary>
    public void ApplyTime(MiddleManagerData manager, DateTime now)
    {
        var row = manager.MiddleManager;
        var record = manager.UserMiddleManager;
        if (manager.GetSkillActive(now))
        {
            var left = RemainTimeText.SecondsUntil(record.BoostFinishTime, now);
            ShowTimer(left, ActiveTimeColour, false);
            ShowBar(0, (float)left / row.ActiveTimeSec);
        }
        else if (!manager.GetSkillReady(now))
        {
            var left = RemainTimeText.SecondsUntil(record.BoostReadyTime, now);
            ShowTimer(left, CoolTimeColour, false);
            ShowBar(1, (float)(row.CooldownSec - left) / row.CooldownSec);
        }
        else
        {
            ShowTimer(row.ActiveTimeSec, Rgba.White, true);
            TimeBar.ForEach(bar => bar.SceneObject.SetActive(false));
        }
        HelperClass.ToSkillString(SkillName, row);
    }

    private void ShowTimer(int seconds, Rgba colour, bool ready)
    {
        RemainTime.Text = RemainTimeText.MinuteSecond(seconds);
        RemainTime.Color = colour;
        SkillButton.SetEnabled(ready);
    }

    private void ShowBar(int shown, float value)
    {
        for (var i = 0; i < TimeBar.Count; i++)
        {
            TimeBar[i].SceneObject.SetActive(i == shown);
        }
        TimeBar[shown].Value = value;
    }
}
