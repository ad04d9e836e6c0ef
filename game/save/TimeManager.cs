/*
 * Fetches the date and time on request: GetTime starts the Request coroutine, and the outcome
 * arrives later through DataEvent or ErrorEvent. The getters return the last good answer, which is
 * empty until the first success and survives a later failure.
 */
using Kelto;

namespace Lanterns.Game;

/// <summary>Asks a web service for the date and time, which it answers as "date/time". One lasts for the whole run.</summary>
public sealed class TimeManager : Component
{
    public string _url = KeltoSettings.settings.time_service_url;

    private string _timeData = "", _currentDate = "", _currentTime = "";

    public static event Action<string, string>? DataEvent;

    public static event Action? ErrorEvent;

    public static TimeManager? Instance { get; private set; }

    public void GetTime() => StartRoutine(Request());

    public string GetCurrentDateNow() => _currentDate;

    public string GetCurrentTimeNow() => _currentTime;

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Owner.Destroy();
        }
        else
        {
            Instance = this;
        }

        Owner.MakePersistent();
    }

    private IEnumerator Request()
    {
        using var request = WebRequest.Get(_url);
        yield return request;

        _timeData = request.Error is null ? request.Text : "";
        // Needs two parts and ignores further ones: "A/B/C" gives A and B, so the date itself
        // cannot contain a slash. The empty text left by an error splits into one part and raises
        // ErrorEvent.
        if (_timeData.Split('/') is [var date, var time, ..])
        {
            (_currentDate, _currentTime) = (date, time);
            // The fields are set before this, so a handler may already call the getters.
            DataEvent?.Invoke(date, time);
        }
        else
        {
            ErrorEvent?.Invoke();
        }
    }
}
