using Huewright.Engine;

/// <summary>Brings up the social and attribution service and reports the app's activation.</summary>
public sealed class FacebookInitializer : Script
{
    protected override void OnCreate()
    {
        ISocialService social = World.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }

        social.Initialize(FbInitCallback, OnVisibilityChanged);
    }

    public void FbInitCallback()
    {
        ISocialService social = World.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            World.Log.Log("Failed to Initialize the Facebook SDK");
        }

        Invoke(nameof(RegisterAppForNetworkAttribution), 1f);
    }

    // Attribution needs no registration on the desktop; the call stays so the start-up order is the same everywhere.
    public void RegisterAppForNetworkAttribution()
    {
    }

    private static void OnVisibilityChanged(bool isShown)
    {
    }
}
