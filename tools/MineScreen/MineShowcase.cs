/*
 * Builds a sample mine for each screenshot mode. Build loads the tables, makes a document with
 * Document, adjusts it for the mode and then takes one of two paths. For "barriers" the document
 * goes straight to UserManager and BarrierGallery draws it; for the rest it is saved and the real
 * scene is built over that save. That second path needs StartServices first, for the data folder
 * and the save key. ScrollWhenBuilt then moves the view once the scene reports that it is ready.
 */
using System.Globalization;
using System.Numerics;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;
using User;

namespace TorvaneMine.Tools.MineScreen;

/// <summary>The mines the screenshot tool builds, one per mode, each over a document made for it.</summary>
internal static class MineShowcase
{
    /// <summary>
    /// "top" has no case in Build: it takes the default document and resources, and "barriers"
    /// shares both. An unknown mode is not rejected and looks like "top".
    /// </summary>
    public static readonly string[] Modes = ["top", "deep", "barriers", "boosts", "huge"];

    public static void Build(Scene scene, string mode)
    {
        TableManager.Inst.Initialze();
        BigIntegerExtensions.Initialize();
        if (mode != "barriers")
        {
            StartServices();
        }
        var now = UserManager.Now;
        // The numbers in managed are indexes into the levels, counted from zero. In "deep" the
        // fifth shaft, index 4, has no manager.
        var field = mode switch
        {
            "deep" => Document(now, [260, 150, 90, 40, 12], managed: [0, 1, 2, 3]),
            "boosts" => Document(now, [400, 120, 45], managed: [0, 1, 2]),
            "huge" => Document(now, [800, 800, 800], managed: [0, 1, 2]),
            _ => Document(now, [120, 45, 8], managed: [0, 1]),
        };
        var rules = UserManager.Inst;
        switch (mode)
        {
            case "deep":
                Timer(field, 1, now.AddMinutes(35), now.AddMinutes(40));
                SetResources(field, BigInteger.Parse("180000000", CultureInfo.InvariantCulture), 75);
                break;
            case "boosts":
                field.UserMineAreaList[0].ADBoostFinish = now.AddMinutes(24).AddSeconds(10);
                // The three effects start together and overlap, ending after 90, 30 and 200
                // minutes, so the set shrinks as time passes.
                foreach (var (value, minutes) in new[] { (2, 90), (4, 30), (10, 200) })
                {
                    field.UserBoostItemEffectList.Add(new UserBoostItemEffect { MineAreaGroupId = 1, BoostValue = value, BoostStart = now, BoostFinish = now.AddMinutes(minutes) });
                }
                SetResources(field, BigInteger.Parse("48200000", CultureInfo.InvariantCulture), 1250);
                break;
            case "huge":
                // A nine, 998 zeros and a one: 1000 digits, to stretch number formatting and
                // layout. The stores of the shafts get the same amount below.
                var huge = BigInteger.Pow(10, 999) * 9 + 1;
                SetResources(field, huge, huge);
                foreach (var tunnel in field.UserMineTunnelList)
                {
                    tunnel.Storage = huge;
                }
                break;
            default:
                SetResources(field, BigInteger.Parse("2540000", CultureInfo.InvariantCulture), 480);
                break;
        }
        if (mode == "barriers")
        {
            // Must come before the gallery is built, because that reads the current area, balances
            // and costs from UserManager.
            rules.UseDocument(field);
            new SceneObject("Tasks", scene).AddComponent<CoroutineTaskManager>();
            var root = new SceneObject("UI Root", scene);
            root.AddComponent<UICamera>();
            BarrierGallery.Build(root, now);
            return;
        }
        // The real game over the document: every guide step done, so the HUD shows all its buttons and no hint.
        foreach (var step in Enumerable.Range(1, 18))
        {
            field.UserTutorialGuideList.Add(new UserTutorialGuide { UserTutorialGuideId = step, TutorialGuideId = step });
        }
        foreach (var step in Enumerable.Range(1, 11))
        {
            field.UserMineAreaGuideList.Add(new UserMineAreaGuide { UserMineAreaGuideId = step, MineAreaGuideId = step, MineAreaId = 1 });
        }
        field.UserMineAreaList[0].FirstOpenFlag = false;
        // Saved after the last edit and before the scene is built: this path never calls
        // UseDocument, so the save is what carries the document over.
        UserBinary.Save(field, now);
        var controller = MineAreaSceneTemplate.Build(scene, Audio);
        // Deep mode scrolls by 2.6 tier heights to bring lower shafts into view; the other modes
        // move by a fixed 110 units.
        controller.SceneObject.AddComponent<ScrollWhenBuilt>().Distance = mode == "deep" ? MineGeometry.TierPitch * 2.6f : 110f;
    }

    /// <summary>Sounds go nowhere: the screenshots are silent.</summary>
    public static GameAudio Audio { get; } = new(new NullAudioBackend(), GameSounds.Render());

    /// <summary>The game's stand-in services and a fresh save key over a data folder of its own.</summary>
    public static void StartServices()
    {
        // A new folder for each call keeps one run's save away from another's and from a player's
        // own data.
        var folder = Directory.CreateTempSubdirectory("mine-screen-").FullName;
        PlatformSdk.UseDesktop(folder, Settings.Store, "1.0.0", TorvaneMine.Program.BundleIdentifier);
        // Drawn anew on each call, so it has to be in place before Build reaches UserBinary.Save.
        UserBinary.SetKey(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
    }

    /// <summary>Area 1 with its first tunnels open at the given levels; those listed in <paramref name="managed"/> have a manager.</summary>
    private static UserField Document(DateTime now, int[] levels, int[] managed)
    {
        var field = AreaViews.Document(1, now, levels);
        field.LastMineAreaId = 1;
        var tables = TableManager.Inst;
        int hires = 0;
        UserMiddleManager Hire(MineAreaUnitType kind, SkillId skill)
        {
            // First throws if the pool holds no manager with the wanted skill, so a change in the
            // tables shows up here at once.
            var row = tables.GetManagerPool(kind, 0).First(m => m.SkillId == skill);
            var hire = new UserMiddleManager { UserMiddleManagerId = ++hires, MiddleManagerId = row.MiddleManagerId, MineAreaId = 1, BuyOrder = hires };
            field.UserMiddleManagerList.Add(hire);
            return hire;
        }
        // Picked by shaft index modulo four, so shafts 0 and 3 both get the mining speed skill and
        // an index of 4 would start over.
        SkillId[] skills = [SkillId.CorridorMineSpeed, SkillId.CorridorMoveSpeed, SkillId.CorridorUpgradeCost, SkillId.CorridorMineSpeed];
        foreach (int i in managed)
        {
            var hire = Hire(MineAreaUnitType.Corridor, skills[i % skills.Length]);
            // Each index must have a tunnel in the document, or this lookup throws.
            field.UserMineTunnelList[i].UserMiddleManagerId = hire.UserMiddleManagerId;
            // The first runs its skill, the second cools down, the rest are ready.
            (hire.BoostFinishTime, hire.BoostReadyTime) = i switch
            {
                0 => (now.AddSeconds(725), now.AddSeconds(725 + 3600)),
                1 => (now.AddSeconds(-60), now.AddSeconds(1500)),
                _ => (DateTime.MinValue, DateTime.MinValue),
            };
        }
        var elevator = Hire(MineAreaUnitType.Elevator, SkillId.ElevatorCapacity);
        var ground = Hire(MineAreaUnitType.Ground, SkillId.GroundMoveSpeed);
        // Still running for 300 seconds and ready at 3900, which keeps the 3600 second gap used
        // for the first shaft's manager.
        ground.BoostFinishTime = now.AddSeconds(300);
        ground.BoostReadyTime = now.AddSeconds(3900);
        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = 1, Level = 200, UserMiddleManagerId = elevator.UserMiddleManagerId });
        field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = 1, Level = 150, UserMiddleManagerId = ground.UserMiddleManagerId });
        return field;
    }

    /// <summary>
    /// The fixed id 1 ties the timer to its barrier record, so a document can take only one call; a
    /// second would repeat the id.
    /// </summary>
    private static void Timer(UserField field, int barrierId, DateTime unlock, DateTime adCool)
    {
        field.UserMineBarrierList.Add(new UserMineBarrier { UserMineBarrierId = 1, UserMineAreaId = 1, MineBarrierId = barrierId });
        field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer { UserMineBarrierId = 1, UnlockTime = unlock, AdCoolTime1 = adCool, AdCoolTime2 = adCool, ADCount = 2 });
    }

    /// <summary>
    /// Both balances must already be in the document exactly once, as Single throws otherwise.
    /// </summary>
    private static void SetResources(UserField field, BigInteger cash, BigInteger credit)
    {
        field.UserResourceList.Single(r => r.ResourceId == 1).Amount = cash;
        field.UserResourceList.Single(r => r.ResourceId == 1000).Amount = credit;
    }

    // Scrolls the mine down once the scene has been built.
    private sealed class ScrollWhenBuilt : Component
    {
        public float Distance;

        protected override void LateUpdate()
        {
            // Covers a missing scene component as well as one still initialising; in both cases
            // the next frame tries again.
            if (GetComponent<MineAreaScene>() is not { Initialized: true })
            {
                return;
            }
            SceneObject.Scene.Find("UI Root/Camera/MineScene/GameScrollView")!.GetComponent<UIScrollView>()!.MoveRelative(new Vector3(0f, Distance, 0f));
            // Makes the scroll happen once; left enabled, the component would move the view again
            // on every frame.
            Enabled = false;
        }
    }
}
