local ui = require "ui"

local AccountMgr = Api.AccountMgr
local Json = Api.JsonUtility

local onLogin

-- The client shows a refusal by itself, and the window stays for another try.
local function logIn(account, type, password)
    AccountMgr.Instance:OnLogin(account, type, password, function(reply)
        self:Close()
        onLogin(Json.GetString(reply.JsonData, "uid"), type, Json.GetInt(reply.JsonData, "state"))
    end, nil)
end

local function playAsGuest()
    logIn(Api.GameMgr.Instance:GetDeviceUniqueId(), AccountMgr.ACCOUNT_TYPE_QUICK)
end

local function signIn()
    if account.Value == "" or password.Value == "" then
        ui.tip(ui.builtInText("account_incomplete"))
    else
        logIn(account.Value, AccountMgr.ACCOUNT_TYPE_DEFAULT, password.Value)
    end
end

function awake()
    account.Placeholder = ui.builtInText("account_name")
    password.Placeholder = ui.builtInText("account_password")
    guestButton.Clicked = playAsGuest
    signInButton.Clicked = signIn

    -- Whoever has typed a password does not mean to be a guest by pressing Enter.
    password.Changed = function(value)
        signInButton.IsDefault = value ~= ""
        guestButton.IsDefault = value == ""
    end
end

function onOpen(callback)
    onLogin = callback
    ui.popIn(frame)
end
