using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>An opened tunnel: its level, the amount in its storage box, its manager and level-up arrows, and its art by level and tier.</summary>
public class TunnelSlotActiveView
{
    /// <summary>How far right of a miner's position its pick strikes: the face stands there.</summary>
    public const float FaceReach = 34f;

    /// <summary>Nine level bands; "ShaftBox-03" stands in two of them, so eight boxes serve nine bands.</summary>
    public static readonly IReadOnlyList<TunnelSlotActiveViewSpriteInfo> SpriteInfoList =
    [
        new() { Level = 0, Bg = "ShaftBack_Lv1", Box = "ShaftBox-01" },
        new() { Level = 10, Bg = "ShaftBack_Lv2", Box = "ShaftBox-02" },
        new() { Level = 30, Bg = "ShaftBack_Lv3", Box = "ShaftBox-03" },
        new() { Level = 50, Bg = "ShaftBack_Lv4", Box = "ShaftBox-03" },
        new() { Level = 100, Bg = "ShaftBack_Lv5", Box = "ShaftBox-04" },
        new() { Level = 200, Bg = "ShaftBack_Lv6", Box = "ShaftBox-05" },
        new() { Level = 400, Bg = "ShaftBack_Lv7", Box = "ShaftBox-06" },
        new() { Level = 600, Bg = "ShaftBack_Lv8", Box = "ShaftBox-07" },
        new() { Level = 800, Bg = "ShaftBack_Lv9", Box = "ShaftBox-08" },
    ];

    public required TunnelSlotMiddleManagerView MiddleManagerView;
    public required SceneObject ActiveRoot;
    public required ZuLabel StorageAmount;
    public required ZuLabel Level;
    public required List<UISprite> LevelUpAlarm;
    public required UISprite Box;
    /// <summary>The ore at the mining face; the miner simulation writes the level ratio into its alpha.</summary>
    public required UITexture ProgressTexture;
    /// <summary>The ore face under the progress texture, always drawn, in the same ore.</summary>
    public required UITexture OreFace;
    public required UISprite TunnelCeiling;
    /// <summary>The face with its ore and the undug rock behind it, at the mining point.</summary>
    public required Transform Dig;
    public required UITexture Rock;
    public required UITexture ResourceMovingTexture;

    private const float RockTile = 256f;
    // The strata are wavy bands over the rock, not a wash: a flat tint takes about half their darkness.
    private const float StratumShare = 0.5f;

    private int cashedLevel;
    private BigInteger cashedStorageAmount = BigInteger.MinusOne;

    public void Apply(TunnelSlotData data)
    {
        bool open = !data.IsSealed;
        if (ActiveRoot.ActiveSelf != open)
        {
            ActiveRoot.SetActive(open);
        }
        var row = data.MineTunnelData.UserMineTunnel;
        if (row == null)
        {
            return;
        }
        if (row.Level != cashedLevel)
        {
            cashedLevel = row.Level;
            Level.Text = UnitLevelText.Of(row.Level);
        }
        ApplyStorage(row.Storage);
        MiddleManagerView.Apply(data);
        Box.SpriteName = TunnelSlotActiveViewSpriteInfo.ForLevel(row.Level).Box;
    }

    /// <summary>Moves the face to where the miners strike from <paramref name="miningX"/>, the undug rock filling the gallery beyond it.</summary>
    public void PlaceFace(float miningX)
    {
        float x = miningX + FaceReach;
        Dig.SetLocalX(x);
        Rock.Width = Math.Max(0, (int)(MineGeometry.GalleryRight - x - Rock.Transform.LocalPosition.X));
        Rock.UVRect = new Vector4(0f, 0f, Rock.Width / RockTile, Rock.Height / RockTile);
    }

    /// <summary>Rewrites the amount only when it changed.</summary>
    public void ApplyStorage(BigInteger storage)
    {
        if (storage != cashedStorageAmount)
        {
            cashedStorageAmount = storage;
            StorageAmount.Text = storage.ToUIString();
        }
    }

    /// <summary>The area's art for a tier: ceiling, moving ore and the tier's ore (the tables clamp its index).</summary>
    public void ApplyArt(int tier, MineAreaResourceConfig? config)
    {
        if (config == null)
        {
            return;
        }
        ResourceMovingTexture.MainTexture = config.MovingTexture;
        // The mine's own rock, darkened as its strata darken with depth.
        Rock.MainTexture = config.BGSpriteName;
        Rock.Color = Rgba.White.Darken(MineSceneLayout.StratumShade(tier) / 255f * StratumShare);
        TunnelCeiling.Atlas = config.TunnelCeilingAtlas;
        TunnelCeiling.SpriteName = config.TunnelCeilingSpriteName;
        if (config.GetTunnelResourceTexture(tier) is { } ore)
        {
            ProgressTexture.MainTexture = ore;
            OreFace.MainTexture = ore;
        }
    }
}
