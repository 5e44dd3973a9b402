namespace Vyr.Tests;

public sealed class RoomWorldTests : LevelGenTest
{
    private readonly RoomWorldCreator creator = new SceneObject("World").Add<RoomWorldCreator>();

    public RoomWorldTests()
    {
        var set = new RoomSet();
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
            Assert.InRange(boss.Position.X - player.Position.X, 50, 70);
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

        Assert.Equal(Build(creator), Assert.Single(TakeErrors()));
    }

    private static RoomPair Fixed(RoomTypes doors, GameRoomTypes kind) =>
        new() { roomType = doors, gameRoomType = kind, roomTemplate = new SceneObject(kind.ToString()) };
}
