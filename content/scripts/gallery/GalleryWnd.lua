local showcase = require "showcase"
local ui = require "ui"

-- The page NAME is the template UI/Gallery/Pages/NAMEPage, with the texts gallery_NAME and gallery_NAME_hint.
local PAGES = {
    { name = "Controls", icon = "icon_settings" },
    { name = "Text", icon = "icon_edit" },
    { name = "Layout", icon = "icon_minus" },
    { name = "Emoji", icon = "icon_user" },
    { name = "Vertical", icon = "icon_down" },
    { name = "Horizontal", icon = "icon_next" },
    { name = "Reversed", icon = "icon_back" },
    { name = "Focus", icon = "icon_check" },
    { name = "Chat", icon = "icon_notice" },
    { name = "Overlap", icon = "icon_cards" },
    { name = "Carousel", icon = "icon_refresh" },
    { name = "Infinite", icon = "icon_fast" },
    { name = "Paging", icon = "icon_book" },
    { name = "Centring", icon = "icon_pause" },
    { name = "Popup", icon = "icon_bag" },
    { name = "Zoom", icon = "icon_map" },
    { name = "Sequence", icon = "icon_trophy" },
    { name = "Labels", icon = "icon_clock" },
    { name = "Polygon", icon = "icon_shield" },
    { name = "Tap", icon = "icon_plus" },
    { name = "Particles", icon = "icon_battle" },
    { name = "Blur", icon = "icon_info" },
    { name = "Remote", icon = "icon_globe" },
    { name = "Movie", icon = "icon_play" },
    { name = "Editor", icon = "icon_edit" },
}

-- Above the panel of the menu.
local PAGE_DEPTH = 2

local firstEntry
local loader

local function closePage()
    if not loader then return end
    loader.InstanceAsset:DestroyNow()
    loader:Release()
    loader = nil
end

local function openPage(name)
    closePage()
    pageTitle.text = showcase.text(name:lower())
    pageHint.text = showcase.text(name:lower() .. "_hint")

    loader = Api.InstanceAssetLoader.Load(("UI/Gallery/Pages/%sPage.template"):format(name), nil, Api.LoaderMode.Sync)
    local root = loader.InstanceAsset
    root:SetParent(stage, false)

    local page = root:Get(Api.LuaUI.LuaWnd)
    page:Active(self.depth + PAGE_DEPTH, nil)
    page:OnOpen(showcase.finder(root))
end

local function addEntry(page)
    local entry = ui.copy(sampleEntry, page.name)
    ui.find(entry, "Icon", Api.SpriteWidget).Sprite = page.icon
    ui.find(entry, "Label", Api.Label).text = showcase.text(page.name:lower())

    local toggle = entry:Get(Api.Toggle)
    toggle.Changed = function(isOn)
        if isOn then openPage(page.name) end
    end
    firstEntry = firstEntry or toggle
end

function awake()
    closeButton.Clicked = function() self:Close() end
    for _, page in ipairs(PAGES) do
        addEntry(page)
    end
end

function onOpen()
    firstEntry.IsOn = true
end

onDestroy = closePage
