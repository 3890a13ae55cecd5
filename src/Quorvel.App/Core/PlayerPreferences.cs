using System.Globalization;
using System.Runtime.CompilerServices;
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>The device's settings, each published under its own name when it changes, and its stored records.</summary>
public sealed class PlayerPreferences
{
    public const string MusicKey = "Music";
    public const string SoundsKey = "Sound";
    public const string TermsKey = "Terms";
    public const string LastActiveTimeKey = "LastActiveTime";
    public const string LifeReplenishStartTimeKey = "LifeReplenishStartTime";
    public const string DeviceInfoKey = "DeviceInfoKey";
    public const string PlayerKey = "PlayerKey";
    public const string SignInProfileKey = "SignInProfileKey";
    public const string SavedGameKey = "SavedGame";
    public const string AppleSignInKey = "AppleSignIn";
    public const string IsSlowAnimationKey = "IsSlowAnimation";
    public const string LanguageKey = "LanguageKey";
    public const string RewardBoosterKey = "RewardBoosterKey";

    private readonly World _world = World.Current;
    private readonly EventBroker _eventBroker;
    private readonly FileRepository _fileRepository;
    private bool _isSavePending;

    public PlayerPreferences(EventBroker eventBroker, FileRepository fileRepository)
    {
        (_eventBroker, _fileRepository) = (eventBroker, fileRepository);
        eventBroker.Subscribe(EventNameConstants.AppPausedEvent, (_, _) => Save());
    }

    public bool IsMusicEnabled
    {
        get => Store.GetInt(MusicKey) is not 0;
        set => SetFlag(MusicKey, IsMusicEnabled, value);
    }

    public bool IsSoundEnabled
    {
        get => Store.GetInt(SoundsKey) is not 0;
        set => SetFlag(SoundsKey, IsSoundEnabled, value);
    }

    public bool IsTermsAccepted
    {
        get => Store.GetInt(TermsKey) is not (null or 0);
        set => SetFlag(TermsKey, IsTermsAccepted, value);
    }

    public bool IsSlowAnimation
    {
        get => Store.GetInt(IsSlowAnimationKey) is not (null or 0);
        set => SetFlag(IsSlowAnimationKey, IsSlowAnimation, value);
    }

    /// <summary>The name of the chosen language; none for the system's.</summary>
    public string? Language
    {
        get => Store.GetString(LanguageKey);
        set
        {
            if (value != Language)
            {
                SetText(LanguageKey, value);
                _eventBroker.Publish(nameof(Language));
            }
        }
    }

    public DateTime LastActiveTime
    {
        get => GetTime(LastActiveTimeKey) ?? DateTime.MinValue;
        set
        {
            SetText(LastActiveTimeKey, value.ToString("O"));
            _eventBroker.Publish(nameof(LastActiveTime));
        }
    }

    /// <summary>The moment, in UTC, from which the next life is counted; none while no life is missing.</summary>
    public DateTime? LifeReplenishStartTime
    {
        get => GetTime(LifeReplenishStartTimeKey);
        set => SetText(LifeReplenishStartTimeKey, value?.ToString("O"));
    }

    /// <summary>Like every record here, a new copy at each read.</summary>
    public Model.Player Player => _fileRepository.PeekItem<Model.Player>()?.Clone() ?? PlayerFactory.CreateDefaultPlayer();

    public SignInProfile SignInProfile => _fileRepository.GetItem<SignInProfile>() ?? new SignInProfile();

    public DeviceInfo? DeviceInfo => _fileRepository.GetItem<DeviceInfo>();

    public GameSave? SavedGame => _fileRepository.GetItem<GameSave>();

    public bool HasSavedGame => _fileRepository.PeekItem<GameSave>() is not null;

    public SignInProfile? AppleSignInProfile => _fileRepository.GetItem<SignInProfile>("Apple");

    /// <summary>
    /// The identifier in the stored device description. A disk that refused the first description leaves the device's
    /// own, which that description holds, so that the records of the run are not sent without one.
    /// </summary>
    public string? DeviceId => _fileRepository.PeekItem<DeviceInfo>()?.DeviceId ?? _world.Platform.Device.UniqueIdentifier;

    /// <summary>The account of the stored sign-in profile, while it is signed in.</summary>
    public SignInId? SignInId => _fileRepository.PeekItem<SignInProfile>()?.GetSignInId();

    private IPreferenceStore Store => _world.Platform.Preferences;

    private DateTime? GetTime(string key) =>
        DateTime.TryParse(Store.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time.ToUniversalTime()
            : null;

    private void SetFlag(string key, bool current, bool value, [CallerMemberName] string topic = "")
    {
        if (value != current)
        {
            Store.SetInt(key, value ? 1 : 0);
            SaveSoon();
            _eventBroker.Publish(topic);
        }
    }

    private void SetText(string key, string? value)
    {
        if (value is null)
        {
            Store.Delete(key);
        }
        else
        {
            Store.SetString(key, value);
        }

        SaveSoon();
    }

    private void SaveSoon()
    {
        _isSavePending = true;
        if (_world.IsPaused)
        {
            // No frame will end before the process does.
            Save();
        }
        else
        {
            _world.AtEndOfFrame(Save);
        }
    }

    private void Save()
    {
        if (_isSavePending)
        {
            Store.Save();
            _isSavePending = false;
        }
    }
}
