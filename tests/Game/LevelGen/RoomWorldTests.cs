/*
 * Builds small room worlds and checks their doors, fixed rooms, distances and failures. The
 * constructor sets up a four by four grid with a named template for each door shape, and each test
 * changes the creator's settings before it calls Build. Layouts may differ from build to build, so
 * the tests that expect success repeat it on the same creator and check the rooms or locators each
 * time.
 */
namespace Vyr.Tests;

public sealed class RoomWorldTests : LevelGenTest
{
    private readonly RoomWorldCreator creator = new SceneObject("World").Add<RoomWorldCreator>();

    public RoomWorldTests()
    {
        var set = new RoomSet();
        // Each template is named after its field, so a placed room can be matched to its door
        // flags by name alone.
        foreach (var field in typeof(RoomSet).GetFields())
            field.SetValue(set, new SceneObject(field.Name));
        (creator.worldSize, creator.roomSize, creator.roomSets) = (new(4, 4), new Vector2(10), [set]);
        creator.fixedRoomsSet = [new FixedRooms()];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryDoorMeetsADoorAndHasItsTemplate(bool isLoop)
    {
        (creator.enableMainCirclePath, creator.enalbeSubPath0, creator.enalbeSubPath1) = (isLoop, true, true);
        for (var round = 0; round < 30; round++)
        {
            Assert.Null(Build(creator));
            foreach (var (x, y) in new bool[4, 4].Cells())
            {
                // A missing room counts as one without doors, so a door in column 3 needs a real
                // room in column 4 to match it.
                Assert.Equal(Has(x, y, RoomTypes.Right), Has(x + 1, y, RoomTypes.Left));
                Assert.Equal(Has(x, y, RoomTypes.Top), Has(x, y + 1, RoomTypes.Bottom));
                var room = creator.GetRoom(x, y)!;
                Assert.Equal(room.roomType.ToString(), room.roomObject?.Name ?? "None", ignoreCase: true);
            }

            Assert.Equal(isLoop, creator.GetPlayerLocator() == creator.GetBossLocator());
        }

        bool Has(int x, int y, RoomTypes door) => creator.GetRoom(x, y)?.roomType.HasFlag(door) == true;
    }

    [Fact]
    public void FixedRoomsAreAllPlacedAndFarEnoughApart()
    {
        (creator.worldSize, creator.minBossPlayerDistance) = (new(8, 1), 5);
        creator.fixedRoomsSet[0].rooms =
            [Fixed(RoomTypes.Right, GameRoomTypes.Player), Fixed(RoomTypes.Left, GameRoomTypes.Boss)];
        for (var round = 0; round < 30; round++)
        {
            Assert.Null(Build(creator));
            var (player, boss) = (creator.GetPlayerLocator(), creator.GetBossLocator()!);
            Assert.Equal(("Player", "Boss"), (player.SceneObject.Name, boss.SceneObject.Name));
            // The player's only door is on the right and the boss's on the left, so the boss lies
            // to the right. Rooms are 10 wide: 5 rooms apart gives 50, and the two ends of the 8
            // cells give 7 * 10 = 70.
            Assert.InRange(boss.Position.X - player.Position.X, 50, 70);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBossRoomLiesFarEnoughAlongThePathsWhereverTheStartIs(bool isLoop)
    {
        (creator.enableMainCirclePath, creator.enalbeSubPath0, creator.enalbeSubPath1) = (isLoop, true, true);
        (creator.maxMainPathCount, creator.minSubPathCount, creator.maxSubPathCount, creator.minBossPlayerDistance) = (12, 2, 4, 6);
        creator.fixedRoomsSet[0].rooms =
            [Fixed(RoomTypes.Left, GameRoomTypes.Player), Fixed(RoomTypes.LeftRight, GameRoomTypes.Boss)];
        for (var round = 0; round < 40; round++)
        {
            Assert.Null(Build(creator));

            Assert.InRange(StepsThroughDoors(CellOf(creator.GetPlayerLocator()), CellOf(creator.GetBossLocator()!)), 6, 16);
        }
    }

    [Fact]
    public void ABranchCellCannotHoldTwoFixedRooms()
    {
        (creator.enalbeSubPath0, creator.maxRetryCount) = (true, 3000);
        creator.fixedRoomsSet[0].rooms =
            [Fixed(RoomTypes.TopBottomLeft, GameRoomTypes.Player), Fixed(RoomTypes.TopBottomLeft, GameRoomTypes.Boss)];

        Assert.Equal("Retry count exceeded.", Build(creator));
        Assert.Equal(["Retry count exceeded."], TakeErrors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGridOfOneCellFailsRatherThanHangs(bool isLoop)
    {
        (creator.worldSize, creator.enableMainCirclePath) = (new(1, 1), isLoop);

        // Build must run before the errors are taken, which holds as arguments are evaluated from
        // left to right. A build that returned null would not equal the one logged error.
        Assert.Equal(Build(creator), Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AListOfFixedRoomsWeighingLessThanNoughtFailsTheBuildCleanly()
    {
        // The weights add up to 2 - 5 = -3.
        creator.fixedRoomsSet = [new FixedRooms { weight = 2 }, new FixedRooms { weight = -5 }];

        Assert.Equal("A room world's lists of fixed rooms cannot weigh less than nought.", Build(creator));
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// Dropping the fraction turns a position inside a room into its cell: (35, 12) gives (3, 1).
    /// This needs rooms 10 wide and positions not below nought.
    /// </summary>
    private static IntVector2 CellOf(Transform room) => new((int)(room.Position.X / 10), (int)(room.Position.Y / 10));

    /// <summary>The fewest rooms walked from one to the other, going only through doors.</summary>
    private int StepsThroughDoors(IntVector2 from, IntVector2 to)
    {
        // Holds the count for each cell reached and also marks it as visited. The queue yields
        // cells in order of distance, so the first count is the least.
        var steps = new Dictionary<IntVector2, int> { [from] = 0 };
        var queue = new Queue<IntVector2>([from]);
        while (queue.TryDequeue(out var cell))
        {
            var doors = creator.GetRoom(cell.x, cell.y)!.roomType;
            (RoomTypes Door, IntVector2 Next)[] sides =
                [(RoomTypes.Left, cell.Left), (RoomTypes.Right, cell.Right), (RoomTypes.Top, cell.Top), (RoomTypes.Bottom, cell.Bottom)];
            foreach (var (_, next) in sides.Where(side => doors.HasFlag(side.Door) && !steps.ContainsKey(side.Next)))
            {
                steps[next] = steps[cell] + 1;
                queue.Enqueue(next);
            }
        }

        // Throws when no chain of doors leads to the target, which fails the test.
        return steps[to];
    }

    private static RoomPair Fixed(RoomTypes doors, GameRoomTypes kind) =>
        new() { roomType = doors, gameRoomType = kind, roomTemplate = new SceneObject(kind.ToString()) };
}
