/*
 * Collects the settings of one notification through chained calls and hands the finished record to
 * the current platform. Each setter writes a field and returns the same builder; delays and
 * repeats in other units are converted to milliseconds on the way. Build comes last: it insists on
 * a target time, settles the id and passes the builder to NativeNotifications.instance.
 */
namespace Kelto;

public static partial class NativeNotifications
{
    /// <summary>One notification. The fields, in this order, are the JSON record that the plugin reads.</summary>
    public sealed class Builder
    {
        /// <summary>As an id, has one drawn when the notification is built.</summary>
        public const int AnyId = -1;

        public int id = AnyId;
        public string title = "", message = "";

        /// <summary>Milliseconds since 1970 in UTC; 0 is not set.</summary>
        public long targetTime;

        /// <summary>Milliseconds; 0 is once.</summary>
        public long repeatRate;
        public string intentInfo = "";
        public int sound = 1, visibleIcon = 1;
        public string url = "";
        public string backgroundName = defaultBackgroundName, smallIconName = defaultSmallIconName, styleName = defaultStyleName;

        public Builder()
        {
        }

        /// <summary>
        /// Draws the id at once, so it can be read before Build. With the constructor below, a
        /// passed AnyId stays until Build.
        /// </summary>
        public Builder(string title, string message) : this(AnyId, title, message) => EnsureId();

        public Builder(int id, string title, string message) => (this.id, this.title, this.message) = (id, title, message);

        /// <summary>
        /// Counted from this call, not from Build.
        /// </summary>
        public Builder DelayMillis(long delay) => TargetTime(Clock.UtcNow.AddMilliseconds(delay));

        public Builder DelaySeconds(long delay) => DelayMillis(delay * 1000);

        /// <summary>
        /// Stored as UTC. A DateTime of unspecified kind is taken as local time by ToUniversalTime.
        /// </summary>
        public Builder TargetTime(DateTime time) => Set(out targetTime, new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds());

        /// <summary>One minute past that time on the next such weekday, which may be today.</summary>
        public Builder TargetTime(DayOfWeek day, int hours, int minutes)
        {
            var today = Clock.Now.Date;
            // Adding 7 keeps the difference from going negative: on a Friday (5), Monday (1) gives
            // (1 - 5 + 7) % 7 = 3 days ahead.
            return TargetTime(today.AddDays((day - today.DayOfWeek + 7) % 7).AddHours(hours).AddMinutes(minutes + 1));
        }

        public Builder RepeatMillis(long rate) => Set(out repeatRate, rate);

        public Builder RepeatSeconds(long rate) => RepeatMillis(rate * 1000);

        /// <summary>
        /// The constant is a long, so the product is too: 30 days are 2,592,000,000 ms, more than
        /// an int holds.
        /// </summary>
        public Builder RepeatDays(int days) => RepeatMillis(days * TimeSpan.MillisecondsPerDay);

        public Builder OpenIntent(string info) => Set(out intentInfo, info);

        public Builder OpenUrl(string link) => Set(out url, link);

        public Builder Background(string resName) => Set(out backgroundName, resName);

        public Builder SmallIcon(string resName) => Set(out smallIconName, resName);

        public Builder StyleType(string name) => Set(out styleName, name);

        /// <summary>Styles are no longer numbered; does nothing.</summary>
        public Builder StyleType(int type) => this;

        public Builder Sound(bool on) => Set(out sound, on ? 1 : 0);

        public Builder VisibleIcon(bool on) => Set(out visibleIcon, on ? 1 : 0);

        /// <summary>Hands it to the platform.</summary>
        public void Build()
        {
            if (targetTime == 0)
            {
                Log.Error("NativeNotifications: Unable to build a notification without target time.");
                return;
            }

            // Must come before the hand-over, which writes the id into the record.
            EnsureId();
            instance.InitNotification(this);
            if (App.IsDebugBuild)
            {
                Log.Info($"Build NativeNotification Id: {id}\nMsg: {Log.OneLine(title)} | {Log.OneLine(message)}\nTime: {targetTime} Repeat: {repeatRate}\nStyle: {styleName}"
                    + $"\nBackground: {backgroundName}\nSmall Icon: {smallIconName}\nIcon: {visibleIcon}\nTarget URL: {Log.OneLine(url)}");
            }
        }

        /// <summary>
        /// An id once set is kept, so repeated calls are harmless. NotificationBuilder calls it
        /// early, to use the id in a saved key.
        /// </summary>
        internal void EnsureId() => id = id == AnyId ? Rng.Range(50, 1500) : id;

        /// <summary>
        /// The out parameter refers to the builder's own field, which lets each setter be a single
        /// expression.
        /// </summary>
        private Builder Set<T>(out T target, T value)
        {
            target = value;
            return this;
        }
    }
}
