/*
 * Plays the pirate wheel from the home scene: a spin may win chips, a shield, a free spin or an
 * attack, and an attack opens a victim's estate where a house is shot at for chips. The
 * constructor gives ten gems and an unshielded victim; a test then fixes the outcome through
 * Pirate.Draw and plays on through Open. Screen, game.Me and the server's ledger are compared, and
 * requests are counted on game.Wire, which can also delay, hold or replace answers. Steps follow
 * the wheel's timing, so their lengths matter as much as the clicks.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Slots;
using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Slots;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Tests.Slots;

public sealed class PirateWheelJourneys : IDisposable
{
    const long Start = 1_000_000;

    readonly Journey game = new Journey().AtHome(chips: Start);

    public PirateWheelJourneys()
    {
        // Picks a victim without shields, so that a shot does damage and wins chips as the tests
        // expect. Tests that need another victim replace this choice before spinning.
        Pirate.Aim = targets => targets.First(id => Estates.Shields(id) == 0);
        GiveGems(10);
    }

    void GiveGems(long gems)
    {
        // Posts the difference, so the balance ends at the given number whatever it was: going
        // from 10 to 1 posts -9. The client is not told of a posting, so its own count is set as
        // well.
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, gems - Gems, DevServer.Currency.Gem));
        game.Do(() => MyInfo.GEM = gems);
    }

    public void Dispose() => game.Dispose();

    PirateKings Pirate => game.Server.Server.Feature<PirateKings>();

    EstateRegistry Estates => game.Server.Server.Feature<EstateRegistry>();

    FortuneWheelManager Wheel => game.One<FortuneWheelManager>();

    long Gems => game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.Gem);

    int Spins => game.Wire.Sent.OfType<Frame.Extension>().Count(request => request.Packet.cmd == PirateWheel.COMMAND_WHEEL);

    void Open()
    {
        // After a close the page with the wheel's button is still on show, so a second opening
        // must not press NextGames again.
        if (!game.Sees("Cướp Biển"))
        {
            game.Click("NextGames");
            game.Step(0.6);
        }
        game.Click("Cướp Biển");
        game.Step(0.3);
    }

    /// <summary>Where the face rests, as degrees from the middle of the given sector.</summary>
    float OffSector(int sector) => (WheelTargets.Resting(Wheel.Face.FaceAngle - 30 * sector) + 180) % 360 - 180;

    /// <summary>The caption of the result badge while it rises.</summary>
    string? Badge => game.TryFind("ResultWheelText") is Label caption ? caption.Text : null;

    long HealthOfHouse(string account) => Estates.Placed(account).Single(entry => entry.Pos == MapPosition.House.Value).Asset.Health;

    [Fact]
    public void AnAttackOpensAVictimsEstateAndAShotAtItsHouseTakesChipsThatTheHeaderShowsOnClosing()
    {
        var gems = game.Me.GEM;
        Pirate.Draw = () => PirateWheel.Attack;
        Open();
        game.SavePicture("slots/pirate-wheel");
        game.Click("OpenTheLe");
        game.Step(0.3);
        game.SavePicture("slots/pirate-rules");
        game.Click("Close");
        Assert.False(game.Sees("THỂ LỆ"));
        game.Click("TurnWheel");
        game.Step(1.5);
        Assert.Contains(SoundManager.WHEEL_STAR, game.Sounds);
        game.Step(1.6);
        Assert.Equal("Tấn Công", Badge);
        // Sectors are 30 degrees wide and three of the twelve mean an attack. OffSector gives a
        // signed distance, so 355 degrees counts as -5. A limit of 10 keeps the face at least 5
        // degrees from the border of its sector.
        Assert.Contains([1, 5, 9], sector => Math.Abs(OffSector(sector)) <= 10);
        Assert.False(game.Sees("TẤN CÔNG!"));
        game.Step(1.6);
        Assert.True(game.Sees("TẤN CÔNG!"));
        game.SavePicture("slots/pirate-attack");

        var first = Wheel.CurIdBeAttack;
        game.Click("TanCong");
        game.Click("DoiNguoiTanCong");
        game.Step(0.5);
        var victim = Wheel.CurIdBeAttack;
        Assert.NotEqual(first, victim);
        Assert.True(game.Sees(game.Server.Server.Accounts[victim].Name));
        // One gem went for the spin and one for changing the victim, so 10 become 8, on the client
        // and in the ledger alike.
        Assert.Equal((gems - 2, gems - 2), (game.Me.GEM, Gems));
        game.SavePicture("slots/pirate-aim");

        var house = HealthOfHouse(victim);
        game.Click(Wheel.Map.SlotAt(MapPosition.House));
        game.Step(1.5);
        Assert.True(HealthOfHouse(victim) < house);
        var spoil = game.Server.Server.Ledger.Balance(game.Me.ID) - Start;
        Assert.True(spoil > 0);
        Assert.Equal(Start + spoil, game.Me.CHIP);
        // A second click while the first shot is still being played. It must not cost the house or
        // the server anything, which the single attack request below confirms.
        game.Click(Wheel.Map.SlotAt(MapPosition.House));
        game.Step(3);
        game.SavePicture("slots/pirate-shot");
        game.UntilSees($"BẠN THU ĐƯỢC +{Utilities.GetStringMoneyByLong(spoil)} CHIP SAU LƯỢT BẮN NÀY.", 12);
        game.Step(0.5);
        Assert.Single(game.Wire.Sent.OfType<Frame.Extension>(), request => request.Packet.cmd == PirateWheel.COMMAND_ATTACK);
        game.SavePicture("slots/pirate-result");

        game.Click("Đóng");
        Assert.True(game.Sees("QUAY"));
        Assert.False(Wheel.IsStarted);
        game.Click("Close");
        Assert.Empty(game.All<FortuneWheelManager>());
        Assert.Equal(Utilities.GetStringMoneyByLong(Start + spoil), Stage.Find<IChipHeader>()!.getTxtChipUser().Text);
        Assert.True(game.Sees(Packed.Write(gems - 2)));
    }

    [Fact]
    public void AFreeSpinTurnsAgainByItselfAndOnlyThePaidSpinCostsAGem()
    {
        GiveGems(1);
        // Two outcomes for one paid spin: the free one has to lead to the second by itself. A
        // third draw would find the queue empty and throw.
        var draws = new Queue<string>([PirateWheel.FreeSpin, PirateWheel.Lucky]);
        (Pirate.Draw, Pirate.Prize) = (draws.Dequeue, () => 20_000);
        Open();

        game.Click("TurnWheel");
        game.Step(3.5);
        Assert.Equal((1, "Thêm Lượt"), (Spins, Badge));
        game.SavePicture("slots/pirate-free-spin");
        game.Step(1.5);
        // The second request has gone out without a click, and as only one gem was given it can
        // succeed only if the free spin costs nothing.
        Assert.Equal(2, Spins);
        game.Step(3);
        Assert.Equal("20000", Badge);
        Assert.Equal((0, 0, Start + 20_000, Start + 20_000), (game.Me.GEM, Gems, game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        game.Step(2);
        Assert.False(Wheel.IsStarted);

        // With no gems left the press is refused on the client: no balance moves and the number of
        // spins sent stays at 2.
        game.KeepsBalances(() => game.Click("TurnWheel"));
        Assert.True(game.Sees("Bạn Không Đủ Gem Để Quay!"));
        Assert.Equal(2, Spins);
    }

    [Fact]
    public void AnEnemyFromTheListIsShotAtWithoutASecondSpinAndItsRowLeavesTheList()
    {
        var enemy = Estates.Standing(game.Me.ID).First(id => Estates.Shields(id) == 0);
        var name = game.Server.Server.Accounts[enemy].Name;
        game.Server.Server.Db.Execute($"insert into estate_attacks values ({game.Me.ID}, {name}, 0, 'Nhà gỗ')");
        // Aims the wheel at anyone but the enemy, so that the enemy can become the target only
        // through the list.
        Pirate.Aim = targets => targets.Last(id => id != enemy);
        Pirate.Draw = () => PirateWheel.Attack;
        Open();
        Assert.False(game.Sees("Kẻ thù"));
        game.Click("TurnWheel");
        game.Step(5.5);

        game.Click("BtnShowKeThu");
        Assert.True(game.Sees(name));
        game.SavePicture("slots/pirate-enemies");
        game.Click("Tấn công");
        Assert.Equal(enemy, Wheel.CurIdBeAttack);
        // The row goes as soon as the attack is chosen, before any shot, and no further spin is
        // needed to reach this estate.
        Assert.Empty(game.All<ItemKethu>());
        game.Step(0.5);
        var house = HealthOfHouse(enemy);
        game.Click(Wheel.Map.SlotAt(MapPosition.House));
        game.Step(1);
        Assert.True(HealthOfHouse(enemy) < house);
        Assert.True(Wheel.IsShooting);
    }

    [Theory]
    [InlineData(PirateWheel.Lucky)]
    [InlineData(PirateWheel.Shield)]
    public void TheEnemiesAreListedOnlyWithTheAttackThatTheirShotTakes(string outcome)
    {
        var enemy = Estates.Standing(game.Me.ID).First(id => Estates.Shields(id) == 0);
        // An enemy is on record just as in the attack test, so an empty list here is due to the
        // outcome and not to a lack of enemies.
        game.Server.Server.Db.Execute($"insert into estate_attacks values ({game.Me.ID}, {game.Server.Server.Accounts[enemy].Name}, 0, 'Nhà gỗ')");
        Pirate.Draw = () => outcome;
        Open();
        game.Click("TurnWheel");
        game.Step(5.5);

        Assert.False(game.Sees("Kẻ thù"));
        Assert.False(Wheel.IsStarted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachShotSentBeforeTheFirstAnswerIsARequestAndEachHitWritesItsChips(bool secondCarriesChips)
    {
        Pirate.Draw = () => PirateWheel.Attack;
        Open();
        game.Click("TurnWheel");
        game.Step(5);
        game.Click("TanCong");
        List<GamePacket> held = [];
        // Returning null keeps the answers from the client until the test pushes them. The first
        // is the server's own; the second is replaced by a made-up hit, with or without a chip
        // balance.
        game.Wire.Edit(PirateWheel.COMMAND_ATTACK, answer =>
        {
            var hit = new GamePacket(PirateWheel.COMMAND_ATTACK).Put("status", 1).Put("health", 40L).Put("maxAssetHealth", 100L).Put("spoilAmount", 5_000L);
            held.Add(held.Count == 0 ? answer : secondCarriesChips ? hit.Put("chip", 7_777_777L) : hit);
            return null;
        });
        // The first answer is late: once the target has waited for it as long as the loading overlay, it takes a second shot.
        game.Click(Wheel.Map.SlotAt(MapPosition.House));
        game.Step(LoadingManager.TimeOutSeconds + 0.1);
        game.Click(Wheel.Map.SlotAt(MapPosition.House));
        game.Until(() => held.Count == 2);
        game.Push(held[0]);
        game.Step(0.3);
        game.Push(held[1]);
        game.Step(0.7);

        Assert.Equal(2, game.Wire.Requests(PirateWheel.COMMAND_ATTACK).Count);
        // When the second hit names a balance, that number is written even though it differs from
        // the ledger. When it names none, the client asks once by request 122 and ends with the
        // server's balance.
        Assert.Equal(secondCarriesChips ? 7_777_777 : game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
        Assert.Equal(secondCarriesChips ? 0 : 1, game.Wire.Requests("122").Count);
        Assert.True(Wheel.IsShooting);
        // Both shots have had their answers, so a third one belongs to no shot and must not write
        // its balance of 1 chip.
        game.KeepsBalances(() => game.Push(new GamePacket(PirateWheel.COMMAND_ATTACK).Put("status", 1).Put("health", 0L)
            .Put("maxAssetHealth", 100L).Put("spoilAmount", 1L).Put("chip", 1L)));
    }

    [Fact]
    public void AVictimsEstateLeftBeforeTheBombFliesLeavesTheWayOutAndTheChipsWon()
    {
        Pirate.Draw = () => PirateWheel.Attack;
        Open();
        game.Click("TurnWheel");
        game.Step(5);
        game.Click("TanCong");
        game.Click(Wheel.Map.SlotAt(MapPosition.House));
        // Long enough for the shot to be sent and answered, but the estate is left before the bomb
        // flies. The 12 seconds that follow let anything still pending from the shot run out.
        game.Step(0.5);
        game.Click("BtnClose");
        game.Step(12);

        Assert.True(game.Sees("QUAY"));
        game.Click("Close");
        Assert.Empty(game.All<FortuneWheelManager>());
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
        Assert.True(game.Me.CHIP > Start);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeInTheVictimsEstateGoesBackToTheWheelAndOnlyThenClosesThePanel(bool afterTheShot)
    {
        Pirate.Draw = () => PirateWheel.Attack;
        Open();
        game.Click("TurnWheel");
        game.Step(5);
        Assert.True(game.Sees("TẤN CÔNG!"));
        if (afterTheShot)
        {
            game.Click("TanCong");
            game.Click(Wheel.Map.SlotAt(MapPosition.House));
            game.UntilSees("Đóng", 12);
        }

        // One press leaves the estate, either from the choice of attack or from the result of a
        // shot, and the panel itself must survive it; only the second press closes it.
        game.Press(Key.Escape);
        Assert.True(game.Sees("QUAY"));
        Assert.False(game.Sees("Mục tiêu:") || game.Sees("Đóng"));
        Assert.Single(game.All<FortuneWheelManager>());
        game.Press(Key.Escape);
        Assert.Empty(game.All<FortuneWheelManager>());
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
    }

    [Fact]
    public void ChipsWonBySpinAnsweredAfterThePanelClosedStillReachTheBalance()
    {
        (Pirate.Draw, Pirate.Prize) = (() => PirateWheel.Lucky, () => 20_000);
        Open();
        // Delays the answer by half a second, so that the panel is already gone when the 20,000
        // chips arrive. The balance must therefore not depend on the panel being open.
        game.Wire.Lag = 0.5;
        game.Click("TurnWheel");
        game.Click("Close");
        game.Step(2);

        Assert.Equal((Start + 20_000, Start + 20_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        Assert.Equal(Gems, game.Me.GEM);
    }

    [Fact]
    public void ASpinAnswerWithoutAnOutcomeLocksTheWheelUntilItIsOpenedAgain()
    {
        // The answer reports success and 7 gems but no outcome. The gems are still taken over,
        // while the wheel has nowhere to stop.
        game.Wire.Tamper = frame => frame is Frame.Extension { Packet.cmd: PirateWheel.COMMAND_WHEEL } answer
            ? [answer with { Packet = new GamePacket(PirateWheel.COMMAND_WHEEL).Put("status", 1).Put("gem", 7L) }]
            : [frame];
        Open();
        game.Click("TurnWheel");
        game.Step(0.5);
        Assert.True(game.Sees("Không thể quay lúc này! Vui lòng liên hệ admin"));
        Assert.Equal(7, game.Me.GEM);
        game.Click("Đồng Ý");
        // The wheel stays locked after the alert is dismissed, so this press sends nothing and the
        // count of spins remains 1.
        game.Click("TurnWheel");
        game.Step(0.5);
        Assert.Equal(1, Spins);

        // Lifted before the next spin, so that it gets a proper answer. Opening the panel anew is
        // what removes the lock.
        game.Wire.Tamper = null;
        game.Click("Close");
        Open();
        game.Click("TurnWheel");
        game.Step(0.5);
        Assert.Equal(2, Spins);
        Assert.True(Wheel.IsStarted);
    }
}
