using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;
using Earn = Corvane.Pallor.Profile.TallowSoupEarnTypeEnum;
using Spend = Corvane.Pallor.Profile.TallowSoupSpendTypeEnum;

namespace Corvane.Pallor.Services;

/// <summary>
/// Overwrites the server's copy with the profile, then reports the player statistics. It does not retry by itself.
/// </summary>
public sealed class SyncUserDataCommand : AbstractPlayFabApiCommand
{
    private static readonly Earn[] sz_ReportedEarnings =
    [
        Earn.OFFERWALL,
        Earn.ADS,
        Earn.COLLECTION,
        Earn.DAILY_REWARD,
        Earn.ENEMIES,
        Earn.GOALS,
        Earn.MERCH,
        Earn.DREAD_BONUS,
        Earn.SERVER,
    ];

    private static readonly Spend[] sz_ReportedSpending =
    [
        Spend.ABILITIES,
        Spend.ABILITY_SLOTS,
        Spend.CHARACTER_SKINS,
        Spend.CHARACTERS,
        Spend.EPISODES,
        Spend.PERMANENT_UPGRADES,
        Spend.WEAPON_SKINS,
        Spend.AD_SPENDS,
    ];

    private readonly UserVO m_UserVO = User;
    private readonly string? m_AccountID = Backend.AccountID;

    protected override string LogPrefix => "SYNC USER DATA";

    /// <summary>Whether the profile was sent and did not arrive, so that the server's copy is now behind.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Whether the server refused the profile as it is, so that sending it again would be refused too.</summary>
    public bool IsRefused => HasFailed && Result == BackendErrorEnum.REQUEST_TOO_LARGE;

    /// <summary>The server answered that it is busy, or the device's address has asked too much, and to ask again shortly.</summary>
    public bool IsPutOff => HasFailed && Result is BackendErrorEnum.SERVER_BUSY or BackendErrorEnum.TOO_MANY_ATTEMPTS;

    protected override void ExecuteActual()
    {
        if (!OnlineServices.HasSession)
        {
            CompleteCommand();
            return;
        }

        m_UserVO.LastSyncedDeviceID = DeviceIDUtil.LoginDigest;
        Track(EVENT_SYNC_USER_DATA_START);
        Backend.UpdateUserData(
            new Dictionary<string, string> { [ServerConstants.KEY_USER_DATA] = m_UserVO.GetEncryptedServerPayload() },
            HandleUserDataWritten,
            OnError(
                "UpdateUserData",
                error =>
                {
                    HasFailed = true;
                    CompleteWith(error.Code);
                }
            )
        );
    }

    private static (string, int) Statistic(string name, long value) =>
        ($"STAT_{name}_PROD", (int)Math.Min(value, int.MaxValue));

    private void HandleUserDataWritten(uint version)
    {
        m_UserVO.ServerDataVersion = version;
        // An e-mail login may have moved the session meanwhile, and these figures are not that account's.
        if (Backend.AccountID == m_AccountID)
        {
            Backend.UpdatePlayerStatistics(BuildStatistics(), HandleStatisticsWritten, HandleStatisticsError);
        }
        else
        {
            CompleteCommand();
        }
    }

    private void HandleStatisticsWritten()
    {
        Track(EVENT_SYNC_USER_DATA_COMPLETE);
        CompleteCommand();
    }

    private void HandleStatisticsError(BackendError error)
    {
        TrackError("UpdateUserStats", error);
        Track(EVENT_UPDATE_STATS_ERROR, (PROP_PLAYFAB_ERROR, error.Text));
        if (!IsSessionError(error))
        {
            CompleteCommand();
        }
    }

    private List<(string Name, int Value)> BuildStatistics()
    {
        var stats = m_UserVO.StatsVO;
        return
        [
            Statistic("CURRENT_TALLOW_SOUP", m_UserVO.TallowSoup),
            Statistic("TOTAL_TALLOW_SOUP_EARNED", sz_ReportedEarnings.Sum(type => stats.GetTallowSoupEarned(type))),
            Statistic("TOTAL_TALLOW_SOUP_SPENT", sz_ReportedSpending.Sum(type => stats.GetTallowSoupSpent(type))),
            .. sz_ReportedEarnings.Select(type =>
                Statistic($"TALLOW_SOUP_EARNED_{type}", stats.GetTallowSoupEarned(type))
            ),
            .. sz_ReportedSpending.Select(type =>
                Statistic($"TALLOW_SOUP_SPENT_{type}", stats.GetTallowSoupSpent(type))
            ),
            Statistic("HANDEDNESS", Application.LocalSettingsVO.IsHandOpen ? 1 : 0),
            Statistic("TOP_DREAD_KILLS", stats.BestGlobalDreadScore),
            Statistic("ACCOUNT_STATUS", m_UserVO.IsUpgradedAccount ? 1 : 0),
        ];
    }
}
