-- What the word filter masks. A real game would list rather more.
return { "idiot", "stupid", "笨蛋", "傻瓜" }
